using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;

namespace Jov.Engine.Tweening;

/// <summary>
/// Tweens of scene object properties. Each tween's target is the object it is called on (the
/// transform for transform tweens), which is what <see cref="Tweens.Kill"/> takes, and the tween
/// stops silently when that object is destroyed. Each starts from the value the property has when
/// its delay ends.
/// </summary>
public static class TweenExtensions
{
    /// <summary>Moves the transform to a world position.</summary>
    public static Tween TweenPosition(this Transform transform, Vector3 to, float duration) =>
        Add(transform.Owner, transform, duration, transform, static t => t.Position, static (t, v) => t.Position = v, to, Lerp.Vector3);

    /// <summary>Moves the transform to a position relative to its parent.</summary>
    public static Tween TweenLocalPosition(this Transform transform, Vector3 to, float duration) =>
        Add(transform.Owner, transform, duration, transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, to, Lerp.Vector3);

    /// <summary>Moves a UI rectangle's anchored position.</summary>
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration) =>
        Add(rect.Owner, rect, duration, rect, static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v, to, Lerp.Vector2);

    /// <summary>Scales the transform to a local scale.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        Add(transform.Owner, transform, duration, transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v, to, Lerp.Vector3);

    /// <summary>Scales the transform evenly on all axes.</summary>
    public static Tween TweenScale(this Transform transform, float to, float duration) =>
        transform.TweenScale(new Vector3(to), duration);

    /// <summary>Tweens only the x part of the local scale (turning a figure around by its sign).</summary>
    public static Tween TweenScaleX(this Transform transform, float to, float duration) =>
        Add(transform.Owner, transform, duration, transform, static t => t.LocalScale.X, static (t, v) => t.LocalScale = t.LocalScale with { X = v }, to, Lerp.Float);

    /// <summary>Turns the transform to a local rotation in degrees (no wrapping: 350 to 10 turns back 340 degrees).</summary>
    public static Tween TweenRotation(this Transform transform, float degrees, float duration) =>
        Add(transform.Owner, transform, duration, transform, static t => t.LocalRotation, static (t, v) => t.LocalRotation = v, degrees, Lerp.Float);

    /// <summary>Fades a canvas group's alpha.</summary>
    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Add(group.Owner, group, duration, group, static g => g.Alpha, static (g, v) => g.Alpha = v, to, Lerp.Float);

    /// <summary>Fades a UI graphic's colour alpha, keeping red, green and blue.</summary>
    public static Tween TweenAlpha(this Graphic graphic, float to, float duration) =>
        Add(graphic.Owner, graphic, duration, graphic, static g => g.Color.A, static (g, v) => g.Color = g.Color.WithAlpha(v), to, Lerp.Float);

    /// <summary>Tweens a UI graphic's colour, alpha included.</summary>
    public static Tween TweenColor(this Graphic graphic, Color to, float duration) =>
        Add(graphic.Owner, graphic, duration, graphic, static g => g.Color, static (g, v) => g.Color = v, to, Lerp.Color);

    /// <summary>Moves a slider's value (notifying its listeners as the value changes).</summary>
    public static Tween TweenValue(this Slider slider, float to, float duration) =>
        Add(slider.Owner, slider, duration, slider, static s => s.Value, static (s, v) => s.Value = v, to, Lerp.Float);

    private static Tween Add<TObject, TValue>(SceneObject owner, object target, float duration, TObject obj,
        Func<TObject, TValue> get, Action<TObject, TValue> set, TValue to, Func<TValue, TValue, float, TValue> lerp)
        where TObject : class
    {
        var runner = owner.World.Context.Tweens;
        return runner.Add(new PropertyTween<TObject, TValue>(runner.Clock, target, duration, obj, get, set, to, lerp));
    }
}
