namespace Wildkeep;

/// <summary>
/// One kind of harvestable object: its name (the prefix of the placed objects' names, which the rules and the
/// world save recognise), tag, model, health, yields, stump, collider, the tool and damage of a hit, its sounds
/// and effects, and how it goes. Rocks are harvestables with a <see cref="RockLook"/>.
/// </summary>
public sealed record HarvestableKind(
    string name,
    string tag,
    string model,
    Yield first,
    Yield second,
    HarvestTool tool,
    HarvestEnd end,
    float colliderRadius,
    float colliderHeight,
    int health = 100,
    int hitDamage = 25,
    string stump = "",
    string hitSound = "chop",
    string fallSound = "treefall",
    string hitEffect = "chips",
    bool shake = false,
    RockLook? rock = null) : PlacedKind(name)
{
    public bool isRock => rock != null;
}
