namespace Wildkeep;

/// <summary>Which behaviour moves a creature: a waypoint chain (the wave zombies), two beacons, wandering, wandering and casting, wandering and fleeing.</summary>
public enum CreatureBrain { Waypoints, Beacons, Wanders, Casts, Flees }
