using System.Numerics;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;

namespace Jov.Engine.Feedbacks;

/// <summary>One copy of a floating text's template, kept for reuse between plays.</summary>
internal sealed class FloatingTextEntry(SceneObject obj, IFloatingText view)
{
    public SceneObject Object { get; } = obj;

    public IFloatingText View { get; } = view;

    public Vector3 Origin { get; set; }

    public RoutineHandle? Routine { get; set; }

    /// <summary>The entry's float, kept for its next play.</summary>
    public FloatingTextFeedback.FloatRun? Float { get; set; }
}
