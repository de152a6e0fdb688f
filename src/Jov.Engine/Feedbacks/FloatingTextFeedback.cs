using System.Globalization;
using System.Numerics;
using Jov.Engine.Animation;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;

namespace Jov.Engine.Feedbacks;

/// <summary>
/// Shows the play's intensity as a number that rises and fades at the play's position (a damage
/// number). Each play shows its own copy of <see cref="Template"/>, so numbers of quick hits float
/// side by side; copies are reused once they have faded, by any feedback showing the same template
/// under the same parent. Stopping the group hides every number it shows.
/// </summary>
public sealed class FloatingTextFeedback : Feedback
{
    // Room made when built, as much as the list's first growth would make: a unit's first hit in a
    // fight would otherwise allocate it mid-battle.
    private readonly List<FloatingTextEntry> _live = new(4);
    private float _lifetime = 0.8f;

    /// <summary>The template copied for each number (made with <see cref="Prefab.CreateTemplate"/>); it must carry an <see cref="IFloatingText"/>.</summary>
    public SceneObject? Template { get; set; }

    /// <summary>Where copies are put; a root of the active scene when null.</summary>
    public SceneObject? Parent { get; set; }

    /// <summary>Seconds a number stays, before the duration multiplier.</summary>
    public float Lifetime
    {
        get => _lifetime;
        set => _lifetime = CheckSeconds(value, nameof(Lifetime));
    }

    /// <summary>Added to the play's position to place the number.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>How far the number travels over its life, in world units.</summary>
    public Vector3 Movement { get; set; } = new(0f, 1f, 0f);

    /// <summary>The fraction of <see cref="Movement"/> travelled over the life (0 to 1).</summary>
    public AnimationCurve MoveCurve { get; set; } = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>The text's opacity over the life (0 to 1), multiplied into <see cref="Color"/>'s alpha.</summary>
    public AnimationCurve AlphaCurve { get; set; } = new(new Keyframe(0f, 1f), new Keyframe(0.6f, 1f), new Keyframe(1f, 0f));

    /// <summary>The text's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <inheritdoc />
    public override float FeedbackDuration => ApplyTimeMultiplier(_lifetime);

    // Each number floats on its own routine; quick hits show a few side by side.
    internal override int RoutinesAtOnce => 4;

    /// <summary>The text shown for an intensity: the number in its shortest invariant form ("12", "7.5").</summary>
    public static string TextFor(float intensity)
    {
        // Damage numbers are whole and small: made once each, not a new string per hit.
        if (intensity >= 0f && intensity < CachedWholeNumbers && intensity == MathF.Floor(intensity) && !float.IsNegative(intensity))
        {
            var i = (int)intensity;
            return WholeNumbers[i] ??= intensity.ToString(CultureInfo.InvariantCulture);
        }
        return intensity.ToString(CultureInfo.InvariantCulture);
    }

    private const int CachedWholeNumbers = 10000;

    // Immutable texts of the numbers; two threads filling the same slot write equal strings.
    private static readonly string?[] WholeNumbers = new string?[CachedWholeNumbers];

    /// <inheritdoc />
    protected override void CustomPlayFeedback(Vector3 position, float intensity)
    {
        var entry = Rent();
        if (entry is null)
        {
            return;
        }
        entry.Origin = position + Offset;
        entry.View.SetText(TextFor(intensity));
        entry.Object.SetActive(true);
        _live.Add(entry);
        IsPlaying = true;
        var body = entry.Float is { IsStepping: false } ? entry.Float : entry.Float = new FloatRun(entry);
        body.Show(this);
        // The entry's handle never leaves the entry, so each float reuses it, whichever player runs it.
        entry.Routine = Player!.RestartRoutine(entry.Routine, body);
    }

    /// <inheritdoc />
    protected override void CustomStopFeedback()
    {
        for (var i = _live.Count - 1; i >= 0; i--)
        {
            var entry = _live[i];
            entry.Routine?.Stop();
            Release(entry);
        }
    }

    /// <summary>One number's rise and fade; kept with its entry and run again at each reuse.</summary>
    internal sealed class FloatRun(FloatingTextEntry entry) : FeedbackTimeline
    {
        private FloatingTextFeedback _shower = null!;

        /// <summary>Readies a float shown by <paramref name="shower"/>, on its player's clock.</summary>
        public void Show(FloatingTextFeedback shower)
        {
            _shower = shower;
            Begin(shower);
        }

        protected override void Apply(float progress) => _shower.Apply(entry, progress);

        protected override void Finish(bool forward) => _shower.Release(entry);
    }

    private void Apply(FloatingTextEntry entry, float progress)
    {
        if (entry.Object.IsDestroyed)
        {
            return;
        }
        entry.Object.Transform.Position = entry.Origin + Movement * MoveCurve.Evaluate(progress);
        entry.View.SetColor(Color.WithAlpha(Color.A * AlphaCurve.Evaluate(progress)));
    }

    private FloatingTextEntry? Rent()
    {
        var shelf = Template is { IsDestroyed: false } ? FloatingTextShelf.Of(Template).Free(Parent) : null;
        while (shelf is { Count: > 0 })
        {
            var free = shelf.Pop();
            // Copies die with their scene; a dead one is dropped and a fresh one made.
            if (!free.Object.IsDestroyed)
            {
                return free;
            }
        }
        if (Template is null || Template.IsDestroyed || Parent is { IsDestroyed: true })
        {
            return null;
        }
        var copy = Prefab.Instantiate(Template, Parent, active: false);
        var view = copy.GetComponentInChildren<IFloatingText>(includeInactive: true);
        if (view is null)
        {
            copy.World.Context.Log.Warning($"Floating text template '{Template.Name}' has no {nameof(IFloatingText)} component; nothing is shown.");
            SceneObject.Destroy(copy);
            return null;
        }
        return new FloatingTextEntry(copy, view);
    }

    private void Release(FloatingTextEntry entry)
    {
        if (!_live.Remove(entry))
        {
            return;
        }
        // The ended handle stays with the entry: its next float runs under it.
        if (!entry.Object.IsDestroyed)
        {
            entry.Object.SetActive(false);
            if (Template is { IsDestroyed: false })
            {
                FloatingTextShelf.Of(Template).Free(Parent).Push(entry);
            }
        }
        IsPlaying = _live.Count > 0;
    }
}
