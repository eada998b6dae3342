namespace Wildkeep.Engine;

/// <summary>Services of one world: the platform services the game calls through interfaces (sign-in, cloud saves, videos) and the world's registries.</summary>
public sealed class Services
{
    readonly Dictionary<Type, object> map = new();
    public void Set<T>(T service) where T : class => map[typeof(T)] = service;
    public T? Get<T>() where T : class => map.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The service of type T, made on first use (the registries of players, structures and the like).</summary>
    public T GetOrAdd<T>() where T : class, new()
    {
        if (!map.TryGetValue(typeof(T), out var s)) map[typeof(T)] = s = new T();
        return (T)s;
    }
}
