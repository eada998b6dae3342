namespace Wildkeep;

/// <summary>
/// The persisted state of one world object of the home area, stored in <see cref="Game.sceneObjects"/>.
/// Members are written to the save files by name in this order; add new ones only at the end.
/// </summary>
[Serializable]
public class SaveObjectData
{
    /// <summary>The object's name at save time, e.g. a template name followed by "(Clone)".</summary>
    public string name = "";
    public int instanceID;
    /// <summary>Not written by the save; kept for the file layout.</summary>
    public bool isActive;
    public float x;
    public float y;
    public float z;
    // Euler angles in degrees.
    public float rotx;
    public float roty;
    public float rotz;
    /// <summary>Not written by the save; kept for the file layout.</summary>
    public float localScale;
    /// <summary>An X scale of 0 keeps the template's scale.</summary>
    public float localScaleX;
    public float localScaleY;
    public float localScaleZ;
    public bool wasHarvested;
    public bool wasBuilt;
    public bool isGrown;
    /// <summary>Structure health; 0 keeps the template's health.</summary>
    public float objectHealth;
    public int objectLevel;
    /// <summary>Drying timer of a meat piece.</summary>
    public int timeToLive;
    /// <summary>A meat piece is on its rack.</summary>
    public bool active;
    public float damageres;
    public int fuel;
    public int resourceOne;
    public int rawResourceOne;
}
