namespace Wildkeep.Engine;

/// <summary>
/// The render components taking part now (active and enabled): mesh renderers, lights, cameras, particle
/// effects and world bars, registered as they are enabled and dropped as they are disabled, so the host draws
/// without walking the scenes. The draw lists come in hierarchy order (the order a depth-first walk of the live
/// scenes meets the objects, one component of each kind per object as <see cref="GameObject.GetComponent{T}"/>
/// finds it), re-sorted by one walk only after a membership or hierarchy change, so the picture does not depend
/// on the order things happened to be enabled in.
/// </summary>
public sealed class RenderRegistry
{
    readonly World world;
    readonly List<Camera> registeredCameras = new();
    int members, version, builtVersion = -1, builtStructure = -1, builtScenes, checkedFrame = -1;
    readonly List<MeshRenderer> meshes = new();
    readonly List<Light> lightList = new();
    readonly List<Camera> cameraList = new();
    readonly List<ParticleEffect> effects = new();
    readonly List<WorldBar> bars = new();
    int rebuilds;

    internal RenderRegistry(World world) { this.world = world; }

    /// <summary>How many render components take part now.</summary>
    public int count => members;

    /// <summary>Grows with every render component that starts or stops taking part.</summary>
    public int membershipVersion => version;

    /// <summary>How many times the draw lists were put in hierarchy order again (a still world adds none).</summary>
    public int orderRebuilds => rebuilds;

    /// <summary>Enabled cameras, in the order they were enabled.</summary>
    public IReadOnlyList<Camera> cameras => registeredCameras;

    internal void Add(Component c)
    {
        members++;
        version++;
        c.transform.renderWatchers++;
        if (c is Camera cam) registeredCameras.Add(cam);
    }

    internal void Remove(Component c)
    {
        members--;
        version++;
        c.transform.renderWatchers--;
        if (c is Camera cam) registeredCameras.Remove(cam);
    }

    /// <summary>
    /// The active camera with the highest depth in the live scenes (the one the host draws through), the first in
    /// hierarchy order on a tie; null when there is none.
    /// </summary>
    public Camera? mainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var cam in registeredCameras)
            {
                // Re-parenting under an inactive object hides a camera without disabling it.
                if (!cam.isActiveAndEnabled) continue;
                if (best == null || cam.depth > best.depth || (cam.depth == best.depth && HierarchyOrder.Compare(world, cam, best) < 0)) best = cam;
            }
            return best;
        }
    }

    /// <summary>Enabled mesh renderers in hierarchy order.</summary>
    public IReadOnlyList<MeshRenderer> meshRenderers { get { Order(); return meshes; } }
    /// <summary>Enabled lights in hierarchy order (the first directional one is the sun).</summary>
    public IReadOnlyList<Light> lights { get { Order(); return lightList; } }
    /// <summary>Enabled cameras in hierarchy order.</summary>
    public IReadOnlyList<Camera> camerasInOrder { get { Order(); return cameraList; } }
    /// <summary>Enabled particle effects in hierarchy order, playing or not.</summary>
    public IReadOnlyList<ParticleEffect> particleEffects { get { Order(); return effects; } }
    /// <summary>Enabled world bars in hierarchy order.</summary>
    public IReadOnlyList<WorldBar> worldBars { get { Order(); return bars; } }

    /// <summary>Walks the live scenes again when the members or the hierarchy changed since the last walk.</summary>
    void Order()
    {
        bool same = builtVersion == version && builtStructure == world.structureVersion;
        // Objects moved into the survivors' scene are caught by the scenes' root counts, looked at once a frame.
        if (same && checkedFrame == world.time.frameCount) return;
        checkedFrame = world.time.frameCount;
        int scenes = ScenesFingerprint();
        if (same && builtScenes == scenes) return;
        builtVersion = version;
        builtStructure = world.structureVersion;
        builtScenes = scenes;
        rebuilds++;
        meshes.Clear(); lightList.Clear(); cameraList.Clear(); effects.Clear(); bars.Clear();
        if (members == 0) return;
        foreach (var scene in world.scenes.liveScenes)
        {
            var roots = scene.rootObjects;
            for (int i = 0; i < roots.Count; i++) Walk(roots[i]);
        }
    }

    // An object moved into the survivors' scene changes the order without touching the hierarchy version.
    int ScenesFingerprint()
    {
        int h = 17;
        foreach (var s in world.scenes.liveScenes) h = h * 31 + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(s) * 7 + s.rootObjects.Count;
        return h;
    }

    void Walk(GameObject go)
    {
        if (!go.activeSelf || !go.isAlive) return;
        var t = go.transform;
        if (t.renderWatchers > 0)
        {
            Take(go.GetComponent<MeshRenderer>(), meshes);
            Take(go.GetComponent<Light>(), lightList);
            Take(go.GetComponent<Camera>(), cameraList);
            Take(go.GetComponent<ParticleEffect>(), effects);
            Take(go.GetComponent<WorldBar>(), bars);
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].gameObject);
    }

    static void Take<T>(T? c, List<T> into) where T : Component
    {
        if (c != null && c.enabled) into.Add(c);
    }
}
