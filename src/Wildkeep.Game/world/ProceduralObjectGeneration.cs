using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// An authoring tool for scene builders: scatters copies of the templates of one folder ("Breakables/…") over a box,
/// each standing its template's height above the box's floor, under "Enviroment". Its random source is seeded, so a
/// builder that calls it gets the same names and places on every run.
/// </summary>
public sealed class ProceduralObjectGeneration : Behaviour
{
    /// <summary>The folder whose templates are placed: every template named <c>folderName + "/" + …</c>.</summary>
    public string folderName = "";
    public List<string> objects = new();
    public float minXPos, maxXPos, minYPos, maxYPos, minZPos, maxZPos;
    public int numObjectsToPlace;
    public string selectedObject = "";
    public Vector3 spawnObjectPos;
    public int seed = 1;
    /// <summary>Each template's height above the ground when it stands (0 when not listed).</summary>
    public Dictionary<string, float> heights = new();
    /// <summary>What was placed, in order.</summary>
    public readonly List<GameObject> placed = new();

    /// <summary>Lists every registered template of <see cref="folderName"/>, in name order.</summary>
    public void PopObjectList()
    {
        objects.Clear();
        string prefix = folderName + "/";
        objects.AddRange(world.templates.names.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(n => n, StringComparer.Ordinal));
    }

    /// <summary>Places <see cref="numObjectsToPlace"/> objects, each a template picked at random at a random spot of the box.</summary>
    public void PlaceObject()
    {
        if (objects.Count == 0) PopObjectList();
        if (objects.Count == 0) return;
        var rng = new Random(seed);
        var parent = world.scenes.FindIncludingInactive(AreaNames.Enviroment)?.transform;
        for (int i = 0; i < numObjectsToPlace; i++)
        {
            selectedObject = objects[rng.Next(objects.Count)];
            heights.TryGetValue(selectedObject, out float lift);
            spawnObjectPos = new Vector3(
                Between(rng, minXPos, maxXPos), Between(rng, minYPos + lift, maxYPos + lift), Between(rng, minZPos, maxZPos));
            var go = Spawn(selectedObject, spawnObjectPos, Quaternion.Identity, parent);
            go.name = AreaKitName(selectedObject, i);
            placed.Add(go);
        }
    }

    static float Between(Random rng, float min, float max) => min + (float)rng.NextDouble() * (max - min);

    /// <summary>The placed object's stable name: the template's own name without its folder, numbered ("Crate_003").</summary>
    static string AreaKitName(string template, int i) =>
        template[(template.LastIndexOf('/') + 1)..] + "_" + i.ToString("000", System.Globalization.CultureInfo.InvariantCulture);
}
