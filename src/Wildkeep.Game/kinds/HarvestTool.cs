namespace Wildkeep;

/// <summary>The tool a harvestable must be hit with.</summary>
public enum HarvestTool { Axe, PickAxe }
