using Jov.Engine.Timing;

namespace Jov.Engine.Tweening;

/// <summary>
/// Tweens one value of an object through a getter and a setter. The delegates are given once at
/// creation (static lambdas over the object), so a running tween allocates nothing per frame.
/// </summary>
internal sealed class PropertyTween<TObject, TValue> : Tween where TObject : class
{
    private readonly TObject _object;
    private readonly Func<TObject, TValue>? _get;
    private readonly Action<TObject, TValue> _set;
    private readonly Func<TValue, TValue, float, TValue> _lerp;
    private readonly TValue _to;
    private TValue _from;

    /// <summary>A tween from the value the getter reads when the delay ends.</summary>
    public PropertyTween(GameClock clock, object? target, float duration, TObject obj,
        Func<TObject, TValue> get, Action<TObject, TValue> set, TValue to, Func<TValue, TValue, float, TValue> lerp)
        : base(clock, target, duration)
    {
        _object = obj;
        _get = get;
        _set = set;
        _to = to;
        _lerp = lerp;
        _from = to;
    }

    /// <summary>A tween from a fixed start value.</summary>
    public PropertyTween(GameClock clock, object? target, float duration, TObject obj,
        Action<TObject, TValue> set, TValue from, TValue to, Func<TValue, TValue, float, TValue> lerp)
        : base(clock, target, duration)
    {
        _object = obj;
        _set = set;
        _from = from;
        _to = to;
        _lerp = lerp;
    }

    private protected override void Begin()
    {
        if (_get is not null)
        {
            _from = _get(_object);
        }
    }

    private protected override void Advance(float elapsed, bool final)
    {
        // The end value is set exactly, not through the ease, so a tween to 1 ends on 1.
        var value = final ? _to : _lerp(_from, _to, Easing.Evaluate(Ease, elapsed / Duration));
        _set(_object, value);
    }
}
