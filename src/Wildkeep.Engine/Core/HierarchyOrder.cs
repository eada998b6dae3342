namespace Wildkeep.Engine;

/// <summary>
/// Compares two components by where a depth-first walk of the live scenes meets them (scenes in load order,
/// the survivors' scene last; a parent before its children; siblings in order; on one object, component order),
/// without walking the scenes: it climbs from both objects to where their paths part.
/// </summary>
internal static class HierarchyOrder
{
    [ThreadStatic] static List<Transform>? pathA, pathB;

    public static int Compare(World world, Component a, Component b)
    {
        if (a == b) return 0;
        var ga = a.gameObject; var gb = b.gameObject;
        if (ga == gb) return ga.components.IndexOf(a).CompareTo(ga.components.IndexOf(b));
        if (ga.scene != gb.scene) return SceneIndex(world, ga.scene).CompareTo(SceneIndex(world, gb.scene));
        var pa = Path(ga.transform, ref pathA);
        var pb = Path(gb.transform, ref pathB);
        // Paths run from the root down; the first level where they differ decides, or the shorter one (the ancestor) comes first.
        int n = Math.Min(pa.Count, pb.Count);
        for (int i = 0; i < n; i++)
        {
            if (pa[i] == pb[i]) continue;
            return SiblingIndex(pa[i]).CompareTo(SiblingIndex(pb[i]));
        }
        return pa.Count.CompareTo(pb.Count);
    }

    static List<Transform> Path(Transform t, ref List<Transform>? buffer)
    {
        var list = buffer ??= new List<Transform>();
        list.Clear();
        for (var p = t; p != null; p = p.parent) list.Add(p);
        list.Reverse();
        return list;
    }

    static int SiblingIndex(Transform t) =>
        t.parent != null ? t.parent.children.IndexOf(t) : t.gameObject.scene.roots.IndexOf(t.gameObject);

    static int SceneIndex(World world, Scene s)
    {
        var loaded = world.scenes.loadedScenes;
        for (int i = 0; i < loaded.Count; i++) if (loaded[i] == s) return i;
        return int.MaxValue; // the survivors' scene comes after every loaded one
    }
}
