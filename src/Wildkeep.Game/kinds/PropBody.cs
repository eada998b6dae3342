namespace Wildkeep;

/// <summary>What a placed prop has besides its model.</summary>
public enum PropBody
{
    /// <summary>Drawn, nothing else (grass, flowers, reeds): removed with the vegetation switch when its name says "_env".</summary>
    Decoration,
    /// <summary>A small trigger to walk into (flora, eggs, mushrooms, thorns): the pick-up and thorn rules act on it.</summary>
    Find,
    /// <summary>A flat trigger box on the ground (floor holes, wood sites) that later rules use.</summary>
    Site,
    /// <summary>A solid box the player and the walkable grid go around (ruins).</summary>
    Solid,
}
