using Jov.Engine.Scenes;

namespace Jov.Game.Scripts.Core.Managers.Tools.Pool;

/// <summary>One pool: every object it made, split into those waiting and those handed out.</summary>
public sealed class JOVPool
{
    /// <summary>Every object the pool made.</summary>
    public HashSet<JOVPoolable> AllPoolables { get; } = new();

    /// <summary>The objects waiting in the pool (inactive, under the holder).</summary>
    public HashSet<JOVPoolable> AvailablePoolables { get; } = new();

    /// <summary>The objects handed out.</summary>
    public HashSet<JOVPoolable> ActivePoolables { get; } = new();

    /// <summary>Parent of the pool's objects.</summary>
    public Transform? Holder { get; set; }

    /// <summary>The cap on <see cref="AllPoolables"/>.</summary>
    public int MaxPoolables { get; set; } = 100;
}
