using System.Numerics;
using Jov.Engine.Rendering;

namespace Jov.Engine.Tweening;

/// <summary>
/// Creates tweens that are not bound to a scene object's property (see <see cref="TweenExtensions"/>
/// for those) and finds tweens by target, on the running engine's <see cref="TweenRunner"/>.
/// </summary>
public static class Tweens
{
    /// <summary>Tweens whatever the getter reads and the setter writes, from its value when the delay ends to <paramref name="to"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration) =>
        Bound(getter, setter, to, duration, Lerp.Float);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Bound(getter, setter, to, duration, Lerp.Vector2);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Bound(getter, setter, to, duration, Lerp.Vector3);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Bound(getter, setter, to, duration, Lerp.Color);

    /// <summary>Animates a number from <paramref name="from"/> to <paramref name="to"/>, handing each frame's value to <paramref name="onUpdate"/>.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var runner = Runtime.Current.Tweens;
        return runner.Add(new PropertyTween<Action<float>, float>(
            runner.Clock, null, duration, onUpdate, static (update, v) => update(v), from, to, Lerp.Float));
    }

    /// <summary>An empty sequence to fill in this frame (see <see cref="Tweening.Sequence"/>).</summary>
    public static Sequence Sequence()
    {
        var runner = Runtime.Current.Tweens;
        return runner.Add(new Sequence(runner.Clock));
    }

    /// <summary>Kills the active tweens of a target (see <see cref="TweenRunner.Kill"/>); returns how many.</summary>
    public static int Kill(object target, bool complete = false) => Runtime.Current.Tweens.Kill(target, complete);

    /// <summary>True when an active tween has the given target.</summary>
    public static bool IsTweening(object target) => Runtime.Current.Tweens.IsTweening(target);

    private static Tween Bound<T>(Func<T> getter, Action<T> setter, T to, float duration, Func<T, T, float, T> lerp)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var runner = Runtime.Current.Tweens;
        var access = new Accessor<T>(getter, setter);
        return runner.Add(new PropertyTween<Accessor<T>, T>(
            runner.Clock, null, duration, access, static a => a.Get(), static (a, v) => a.Set(v), to, lerp));
    }

    private sealed record Accessor<T>(Func<T> Get, Action<T> Set);
}
