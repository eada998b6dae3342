using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The building sites an area lays out for machines: each wood site gets its marker, which learns when its machine stands on it.</summary>
public static class StationSites
{
    public static void Fit(Scene scene)
    {
        var env = scene.Find(AreaNames.Enviroment, includeInactive: true);
        if (env == null) return;
        foreach (var child in env.transform.Children)
            if (child.name.Contains(Props.WoodSite.name, StringComparison.Ordinal) && child.gameObject.GetComponent<WoodChippingResourceManager>() == null)
                child.gameObject.Add(new WoodChippingResourceManager());
    }
}
