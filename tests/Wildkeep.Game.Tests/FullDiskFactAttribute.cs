namespace Wildkeep.Tests;

/// <summary>A test that needs a disk that is always full: Linux's /dev/full fails every write with "no space left".</summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    public const string Device = "/dev/full";

    public FullDiskFactAttribute()
    {
        if (!File.Exists(Device)) Skip = Device + " is not here (it is Linux's)";
    }
}
