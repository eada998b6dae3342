using System.Runtime.CompilerServices;

// The bench program times the physics step on its own, outside a frame.
[assembly: InternalsVisibleTo("Wildkeep.Bench")]
