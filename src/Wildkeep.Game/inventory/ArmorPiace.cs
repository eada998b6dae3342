using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Names the armour piece a craft button makes (its base name, e.g. "HeadWood").</summary>
public sealed class ArmorPiace : Behaviour
{
    public string armorName = "";
}
