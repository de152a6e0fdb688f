using System.Runtime.CompilerServices;
using Jov.Engine.Scenes;

namespace Jov.Engine.Feedbacks;

/// <summary>
/// The faded copies of one floating text template, shared by every feedback showing it under the
/// same parent: a battle's units each have a damage number, but only a few show at once. Kept per
/// engine and weakly by template, so a template that dies takes its shelf with it.
/// </summary>
internal sealed class FloatingTextShelf
{
    private static readonly ContextSlot<ConditionalWeakTable<SceneObject, FloatingTextShelf>> Shelves = new();

    private readonly List<(SceneObject? Parent, Stack<FloatingTextEntry> Free)> _byParent = [];

    /// <summary>The running engine's shelf of <paramref name="template"/>.</summary>
    public static FloatingTextShelf Of(SceneObject template) =>
        Shelves.GetOrCreate(static () => new()).GetOrCreateValue(template);

    /// <summary>The faded copies placed under <paramref name="parent"/> (a scene root when null).</summary>
    public Stack<FloatingTextEntry> Free(SceneObject? parent)
    {
        foreach (var (kept, free) in _byParent)
        {
            if (kept == parent)
            {
                return free;
            }
        }
        var made = new Stack<FloatingTextEntry>();
        _byParent.Add((parent, made));
        return made;
    }
}
