namespace Wildkeep;

/// <summary>One kind of creature or enemy: template, tag, model, health and resistance, speed, its attack, what it drops and the experience it gives.</summary>
public sealed record CreatureKind(
    string name, string tag, string model, float health = 100f, float damageRessistencePercentOfDamage = 0f,
    float speed = 3f, float attackDamage = 5f, float chaseRange = 10f, bool flees = false, Yield drop = default, int experience = 0);
