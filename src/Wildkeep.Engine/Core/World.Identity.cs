using System.Numerics;

namespace Wildkeep.Engine;

public sealed partial class World
{
    /// <summary>Every object that has an identity, by it: spawned objects and objects placed by a scene builder.</summary>
    public readonly IdentityRegistry identities = new();

    /// <summary>
    /// The one way to make an object at run time: a copy of a registered template with a fresh identity that is
    /// never handed out again in this world. The identity is what the save and the network call the object.
    /// </summary>
    public GameObject Spawn(string template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        GameObject go;
        using (Construct()) // numbered before it wakes, so its behaviours can read the identity
        {
            go = Instantiate(template, position, rotation, parent);
            identities.AssignNext(go);
        }
        return go;
    }

    /// <summary>Like <see cref="Spawn(string, Vector3, Quaternion, Transform?)"/> under a parent, at the parent's place.</summary>
    public GameObject Spawn(string template, Transform parent) => Spawn(template, parent.position, parent.rotation, parent);
}
