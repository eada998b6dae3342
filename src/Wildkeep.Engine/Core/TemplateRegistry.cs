using System.Numerics;
using System.Reflection;

namespace Wildkeep.Engine;

/// <summary>Templates by object name: a builder fills a fresh root object with children and components.</summary>
public sealed class TemplateRegistry
{
    readonly Dictionary<string, Action<GameObject>> builders = new();

    public void Register(string name, Action<GameObject> build) => builders[name] = build;
    public bool Has(string name) => builders.ContainsKey(name);
    public IEnumerable<string> names => builders.Keys;

    internal void Build(string name, GameObject root)
    {
        if (!builders.TryGetValue(name, out var build)) throw new ArgumentException($"No template named '{name}'.");
        build(root);
    }
}
