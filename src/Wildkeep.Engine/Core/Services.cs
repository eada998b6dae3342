using System.Numerics;
using System.Reflection;

namespace Wildkeep.Engine;

/// <summary>Platform services the game calls through interfaces (sign-in, cloud saves, videos, web pages).</summary>
public sealed class Services
{
    readonly Dictionary<Type, object> map = new();
    public void Set<T>(T service) where T : class => map[typeof(T)] = service;
    public T? Get<T>() where T : class => map.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
