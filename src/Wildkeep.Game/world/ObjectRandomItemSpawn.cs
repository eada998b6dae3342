using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>On a breakable object (a crate, a barrel, a pot): a melee hit breaks it into one random find.</summary>
public class ObjectRandomItemSpawn : Behaviour
{
    public void destroyObject() { }
}
