namespace Wildkeep;

/// <summary>
/// One kind of creature or enemy. <see cref="name"/> is the template and object name, and the rules read it
/// ("spider", "zombie", "horse" in lower case choose sounds and deaths), so it is part of the contract.
/// <see cref="body"/> names the model the body builder makes; <see cref="attackLength"/> is one blow's cycle
/// and <see cref="strikeAt"/> the share of it at which the blow lands. Drops are pick-up template names.
/// <see cref="attacks"/>: it has a blow (a hit volume); <see cref="reacts"/>: it turns on the player at all;
/// <see cref="attackRange"/>: how close it comes before it attacks (casters stand off).
/// </summary>
public sealed record CreatureKind(
    string name, string tag, string body, CreatureBrain brain,
    float health = 100f, float damageRessistencePercentOfDamage = 0f, float speed = 3f,
    float wanderRadius = 12f, float wanderTimer = 6f,
    string? tospawn = null, string? tospawn2 = null,
    bool attacks = true, bool reacts = true, float attackRange = 2.3f, float attackLength = 1.1f, float strikeAt = 0.5f,
    float scale = 1f, float radius = 0.5f, float height = 1.8f, float barHeight = 2.4f,
    string hitSound = "hit", string voice = "zombie");
