using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>How a rock is drawn: four loose pieces in two colours, or one whole model (a glowing crystal cluster).</summary>
public sealed record RockLook(Rgba main, Rgba dark, string wholeModel = "", float emission = 0f);
