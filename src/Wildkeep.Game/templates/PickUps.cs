using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The templates of everything that lies on the ground to be picked up.</summary>
public static partial class PickUps
{
    public static void Register(World world) { }
}
