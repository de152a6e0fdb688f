using System.Collections.Concurrent;
using System.Reflection;

namespace Jov.Engine.Scenes;

/// <summary>Which per-frame hooks a behaviour type overrides, so the frame only calls those that do.</summary>
internal readonly record struct BehaviourHooks(bool Frame, bool LateFrame)
{
    private static readonly ConcurrentDictionary<Type, BehaviourHooks> Cache = new();

    public static BehaviourHooks Of(Type type) => Cache.GetOrAdd(type, static t => new BehaviourHooks(
        Overrides(t, "OnFrame"),
        Overrides(t, "OnLateFrame")));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
