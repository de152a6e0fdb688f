using Jov.Engine.Timing;

namespace Jov.Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one timeline and run by the sequence's own time: appended ones
/// one after another, joined ones together with the one before. Each nested tween reads its start
/// value when its place comes, so a tween after another on the same value starts where that one
/// ended. The sequence runs linearly (its <see cref="Tween.Ease"/> is not used); a nested tween
/// whose target is destroyed drops out silently while the rest go on. Build a sequence in the
/// frame it is created, before it starts.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceEntry> _entries = new();
    private float _cursor;
    private float _lastStart;

    internal Sequence(GameClock clock)
        : base(clock, null, 0f)
    {
    }

    /// <summary>Places a tween after everything appended so far.</summary>
    public Sequence Append(Tween tween)
    {
        _lastStart = _cursor;
        Place(_cursor, tween);
        _cursor = MathF.Max(_cursor, _lastStart + tween.Delay + tween.Duration);
        return this;
    }

    /// <summary>Places a tween to start together with the tween appended or joined last.</summary>
    public Sequence Join(Tween tween)
    {
        Place(_lastStart, tween);
        _cursor = MathF.Max(_cursor, _lastStart + tween.Delay + tween.Duration);
        return this;
    }

    /// <summary>Places a tween at a time on the sequence's timeline (the append point does not move unless it ends later).</summary>
    public Sequence Insert(float atSeconds, Tween tween)
    {
        if (float.IsNaN(atSeconds) || atSeconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(atSeconds), atSeconds, "A place in a sequence must be zero or more seconds.");
        }
        Place(atSeconds, tween);
        _cursor = MathF.Max(_cursor, atSeconds + tween.Delay + tween.Duration);
        return this;
    }

    /// <summary>Adds a pause after everything appended so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (float.IsNaN(seconds) || float.IsInfinity(seconds) || seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "An interval must be zero or a positive number of seconds.");
        }
        ThrowIfStarted();
        _cursor += seconds;
        Duration = MathF.Max(Duration, _cursor);
        return this;
    }

    /// <summary>Runs a callback once when the timeline reaches the append point.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ThrowIfStarted();
        _entries.Add(new SequenceEntry { Position = _cursor, Callback = callback });
        return this;
    }

    private void Place(float position, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfStarted();
        if (tween == this || tween.IsNested || tween.HasBegun || !tween.IsActive)
        {
            throw new InvalidOperationException("Only a fresh tween that is in no other sequence can be placed in a sequence.");
        }
        tween.Parent = this;
        _entries.Add(new SequenceEntry { Position = position, Tween = tween });
        Duration = MathF.Max(Duration, position + tween.Delay + tween.Duration);
    }

    private void ThrowIfStarted()
    {
        if (HasBegun || !IsActive)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started or ended.");
        }
    }

    private protected override void Begin()
    {
    }

    private protected override void Advance(float elapsed, bool final)
    {
        // Entries run in the order they were placed, so with a long frame two appended tweens on
        // one value still run first to last. On the final call every entry completes, whatever
        // rounding did to the sums of places and durations.
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Done)
            {
                continue;
            }
            var local = final ? float.PositiveInfinity : elapsed - entry.Position;
            if (entry.Callback is { } callback)
            {
                if (local >= 0f)
                {
                    entry.Done = true;
                    _entries[i] = entry;
                    callback();
                    if (!IsActive)
                    {
                        return;
                    }
                }
                continue;
            }
            var tween = entry.Tween!;
            local -= tween.Delay;
            if (local < 0f)
            {
                continue;
            }
            tween.Goto(local);
            if (!tween.IsActive)
            {
                entry.Done = true;
                _entries[i] = entry;
            }
            if (!IsActive)
            {
                return;
            }
        }
    }
}
