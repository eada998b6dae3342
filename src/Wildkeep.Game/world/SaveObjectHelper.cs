using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Mirrors the saved state of one persistable object of the home area. The position, rotation, name and
/// identity are captured when it starts; the owning behaviours (harvestables, structures, machines,
/// seedlings, meat) keep the other members up to date, and the save copies them into a record.
/// </summary>
public class SaveObjectHelper : Behaviour
{
    public string nameObj = "";
    public int instanceID;
    public float x, y, z;
    public float rotx, roty, rotz;
    public float localScaleX, localScaleY, localScaleZ;
    public bool wasHarvested;
    public bool wasBuilt;
    public bool isGrown;
    public float objectHealth;
    public int objectLevel;
    public float damageres;
    public int timeToLive;
    public bool active = true;
    public int fuel;
    public int resourceOne;
    public int rawResourceOne;

    // Captured in Awake rather than Start so that a save made before the first frame still knows the place.
    protected override void Awake() => Capture();
    protected override void Start() => Capture();

    void Capture()
    {
        nameObj = gameObject.name;
        instanceID = gameObject.identity;
        var p = transform.position;
        (x, y, z) = (p.X, p.Y, p.Z);
        var e = transform.eulerAngles;
        (rotx, roty, rotz) = (e.X, e.Y, e.Z);
    }

    public void setWasHarvested(bool value) => wasHarvested = value;
    public void setWasBuilt(bool value) => wasBuilt = value;
    public void setIsGrown(bool value) => isGrown = value;
    public void setlocalScaleX(float value) => localScaleX = value;
    public void setlocalScaleY(float value) => localScaleY = value;
    public void setlocalScaleZ(float value) => localScaleZ = value;
    public void setObjectHealth(float value) => objectHealth = value;
}
