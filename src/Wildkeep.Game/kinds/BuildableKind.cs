using System.Numerics;

namespace Wildkeep;

/// <summary>One buildable: its template name, the label key and English name of its menu entry, its cost, where it stands on a node and whether it can be turned.</summary>
public sealed record BuildableKind(string name, string labelKey, string englishName, BuildableCost cost, Vector3 buildOffset, bool canRotate = false, int unlockLevel = 0);
