using Jov.Engine.Hosting;
using Jov.Engine.Timing;

namespace Jov.Engine.Tweening;

/// <summary>
/// Advances every running tween once per frame, as an engine <see cref="IFrameSystem"/> ticked
/// right after routines. Tweens run in the order they were created; one created during the tween
/// step (in a completion callback) takes its first step in the same step. A tween that throws is
/// reported and ends; the others go on. Nested tweens are run by their sequence, not here.
/// </summary>
public sealed class TweenRunner : IFrameSystem
{
    private readonly List<Tween> _tweens = new();
    private readonly Action<Exception> _report;

    internal TweenRunner(GameClock clock, Action<Exception> report)
    {
        Clock = clock;
        _report = report;
    }

    /// <summary>The clock tweens are scheduled against.</summary>
    public GameClock Clock { get; }

    /// <summary>Number of active top-level tweens (sequences count once).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _tweens.Count; i++)
            {
                if (_tweens[i] is { IsActive: true, IsNested: false })
                {
                    n++;
                }
            }
            return n;
        }
    }

    /// <summary>
    /// Kills every active top-level tween whose target is <paramref name="target"/> (compared by
    /// reference), completing each first when <paramref name="complete"/> is set. Returns how many.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        // By index: a completion callback may create tweens, which land at the end of the list.
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && !tween.IsNested && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>True when an active top-level tween has the given target.</summary>
    public bool IsTweening(object target)
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && !tween.IsNested && ReferenceEquals(tween.Target, target))
            {
                return true;
            }
        }
        return false;
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tween.Runner = this;
        tween.IsListed = true;
        _tweens.Add(tween);
        return tween;
    }

    // A restarted tween keeps its place if it is still listed (it ended in this frame), else goes last.
    internal void Relist(Tween tween)
    {
        if (!tween.IsListed)
        {
            tween.IsListed = true;
            _tweens.Add(tween);
        }
    }

    /// <inheritdoc />
    public void Tick()
    {
        var ended = false;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || tween.IsNested)
            {
                ended = true;
                continue;
            }
            var elapsed = tween.ElapsedSinceStart(Clock);
            if (elapsed < 0)
            {
                continue;
            }
            try
            {
                tween.Goto((float)elapsed);
            }
            catch (Exception ex)
            {
                tween.MarkKilled();
                _report(ex);
            }
            ended |= !tween.IsActive;
        }
        if (ended)
        {
            var kept = 0;
            for (var i = 0; i < _tweens.Count; i++)
            {
                var tween = _tweens[i];
                if (!tween.IsActive || tween.IsNested)
                {
                    tween.IsListed = false;
                    continue;
                }
                _tweens[kept++] = tween;
            }
            _tweens.RemoveRange(kept, _tweens.Count - kept);
        }
    }
}
