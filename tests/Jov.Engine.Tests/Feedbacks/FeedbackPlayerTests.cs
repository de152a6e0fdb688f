/*
 * Exercises FeedbackPlayer as a timeline: when its effects start, how long the group lasts, and
 * how reverse, restart, stop, repeat, enabling and time scale change that. Frames last 0.125 s, so
 * times turn into whole frame counts and a 0.5 s effect takes four. Many tests take their scene
 * from Appear and read progress off the body's X scale; others add RecordingFeedback effects that
 * write start time and direction to a HookLog. A play call applies its first values at once, and
 * host.Step then moves the timeline on.
 */
using System.Numerics;
using Jov.Engine.Animation;
using Jov.Engine.Feedbacks;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Feedbacks;

public sealed class FeedbackPlayerTests
{
    private static readonly HeadlessOptions EighthSecondFrames = new() { FrameDelta = 0.125 };

    /// <summary>A started host, a player on "Unit" and a linear scale-up from 0 to 1 of its child "Body" over 0.5 s.</summary>
    private static (HeadlessHost Host, FeedbackPlayer Player, Transform Body, ScaleFeedback Scale) Appear()
    {
        // The caller owns the host and must dispose it. The step below brings the frame count to
        // 1, which the frame numbers in the routine tests build on.
        var host = new HeadlessHost(EighthSecondFrames);
        host.Step();
        var unit = SceneObject.Create("Unit");
        var body = SceneObject.Create("Body", unit).Transform;
        var player = unit.AddComponent<FeedbackPlayer>();
        // The curve gives the scale itself, 0 at the start and 1 at the end. Until a play writes
        // to it, the body's scale is 1.
        var scale = player.Add(new ScaleFeedback { Target = body, Duration = 0.5f, Curve = AnimationCurve.Linear(0f, 0f, 1f, 1f) });
        return (host, player, body, scale);
    }

    /// <summary>
    /// Scale is elapsed time over duration: one frame gives 0.125 / 0.5 = 0.25, three give 0.75.
    /// The fourth reaches the end and clears IsPlaying in the same step; later frames leave the
    /// scale at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, true)]
    [InlineData(1, 0.25f, true)]
    [InlineData(3, 0.75f, true)]
    [InlineData(4, 1f, false)]
    [InlineData(9, 1f, false)]
    public void A_play_runs_its_effect_over_its_duration_and_then_stops_playing(int frames, float scale, bool playing)
    {
        var (host, player, body, _) = Appear();
        using var _ = host;

        player.PlayFeedbacks(Vector3.One, 1f);
        host.Step(frames);

        Assert.Equal(scale, body.LocalScale.X, 1e-4f);
        Assert.Equal(playing, player.IsPlaying);
    }

    /// <summary>
    /// Multiplier 2 makes the effect last 1 s, so four frames are half way and eight the end.
    /// Multiplier 0.5 gives 0.25 s, half way after one frame. Multiplier 0 is allowed: the play
    /// jumps to its end value and is over before a frame runs.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 4, 0.5f, 8)]
    [InlineData(0.5f, 0.25f, 1, 0.5f, 2)]
    [InlineData(0f, 0f, 0, 1f, 0)]
    public void The_duration_multiplier_stretches_every_effect(float multiplier, float total, int framesToCheck, float scaleThen, int framesToEnd)
    {
        var (host, player, body, _) = Appear();
        using var _ = host;
        player.DurationMultiplier = multiplier;

        Assert.Equal(total, player.TotalDuration, 1e-5f);
        player.PlayFeedbacks(Vector3.One, 1f);
        host.Step(framesToCheck);
        Assert.Equal(scaleThen, body.LocalScale.X, 1e-4f);
        host.Step(framesToEnd - framesToCheck);

        Assert.False(player.IsPlaying);
        Assert.Equal(1f, body.LocalScale.X);
    }

    /// <summary>
    /// Reverse reads the same curve backwards, so one frame gives 1 - 0.25 = 0.75. The case with 0
    /// frames shows that the play call itself writes the end value.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 0.75f)]
    [InlineData(4, 0f)]
    public void Played_in_reverse_an_effect_runs_from_its_end_to_its_start(int frames, float scale)
    {
        var (host, player, body, _) = Appear();
        using var _ = host;

        player.PlayFeedbacksInReverse(Vector3.One, 1f);
        host.Step(frames);

        Assert.Equal(scale, body.LocalScale.X, 1e-4f);
    }

    /// <summary>A (0.25 s) then B (0.25 s) held back by a 0.25 s pause; in reverse B comes first and A after the mirrored pause.</summary>
    [Theory]
    [InlineData(FeedbackDirection.TopToBottom, false, "A@0:fwd B@0.25:fwd")]
    [InlineData(FeedbackDirection.TopToBottom, true, "B@0:rev A@0.25:rev")]
    [InlineData(FeedbackDirection.BottomToTop, false, "B@0:rev A@0.25:rev")]
    [InlineData(FeedbackDirection.BottomToTop, true, "A@0:fwd B@0.25:fwd")]
    public void Effects_start_in_timeline_order_and_reverse_mirrors_it(FeedbackDirection direction, bool reverse, string expected)
    {
        using var host = new HeadlessHost(EighthSecondFrames);
        host.Step();
        var log = new HookLog();
        var player = SceneObject.Create("P").AddComponent<FeedbackPlayer>();
        player.Add(new RecordingFeedback("A", log, 0.25f));
        // In reverse an effect starts at total - (delay + duration). With a total of 0.5, B starts
        // at 0.5 - (0.25 + 0.25) = 0 and A at 0.5 - (0 + 0.25) = 0.25. BottomToTop mirrors once
        // more, so a reversed play of it runs forward.
        player.Add(new RecordingFeedback("B", log, 0.25f) { InitialDelay = 0.25f });
        player.Direction = direction;

        if (reverse)
        {
            player.PlayFeedbacksInReverse(Vector3.Zero);
        }
        else
        {
            player.PlayFeedbacks(Vector3.Zero);
        }
        host.Step(6);

        Assert.Equal(expected, log.Take());
        Assert.Equal(0.5f, player.TotalDuration, 1e-5f);
        Assert.False(player.IsPlaying);
    }

    /// <summary>
    /// The second play passes no arguments and falls back to the position of the player's object,
    /// (5, 6), and intensity 1. B's delay is one frame, which is why a step follows each play.
    /// </summary>
    [Fact]
    public void Every_effect_gets_the_plays_position_and_intensity()
    {
        using var host = new HeadlessHost(EighthSecondFrames);
        host.Step();
        var log = new HookLog();
        var obj = SceneObject.Create("P");
        obj.Transform.LocalPosition = new Vector3(5f, 6f, 0f);
        var player = obj.AddComponent<FeedbackPlayer>();
        player.Add(new RecordingFeedback("A", log, 0f, withArguments: true));
        player.Add(new RecordingFeedback("B", log, 0f, withArguments: true) { InitialDelay = 0.125f });

        player.PlayFeedbacks(new Vector3(3f, 4f, 0f), 12f);
        host.Step();
        player.PlayFeedbacks();
        host.Step();

        Assert.Equal("A@0:fwd:3,4:12 B@0.125:fwd:3,4:12 A@0:fwd:5,6:1 B@0.125:fwd:5,6:1", log.Take());
    }

    /// <summary>
    /// StartRoutine runs to the first yield at once, so "swing" is logged before a step. The play
    /// starts at frame 1 and ends in frame 5, and the routine resumes in frame 6. Take also empties
    /// the log, so each check sees new entries only.
    /// </summary>
    [Fact]
    public void A_routine_that_awaits_a_play_resumes_the_frame_after_the_last_effect_ends()
    {
        var (host, player, body, _) = Appear();
        using var _ = host;
        var log = new HookLog();
        var owner = SceneObject.Create("Owner").AddComponent<RoutineOwner>();

        IEnumerator<object?> Attack()
        {
            log.Add("swing");
            yield return player.PlayFeedbacksRoutine(Vector3.Zero, 1f);
            log.Add($"hit@{host.Context.Clock.FrameCount} scale={body.LocalScale.X}");
        }

        owner.StartRoutine(Attack());
        Assert.Equal("swing", log.Take());
        host.Step(4);
        Assert.Equal("", log.Take());
        host.Step();

        Assert.Equal("hit@6 scale=1", log.Take());
    }

    /// <summary>
    /// The second play starts at frame 3 and restarts the shared timeline, so the group ends in
    /// frame 7 instead of 5. The first routine waits for the group, not for its own play, and both
    /// go on in frame 8.
    /// </summary>
    [Fact]
    public void Two_routines_awaiting_overlapping_plays_both_resume_when_the_later_play_ends()
    {
        var (host, player, _, _) = Appear();
        using var _ = host;
        var log = new HookLog();
        var owner = SceneObject.Create("Owner").AddComponent<RoutineOwner>();

        IEnumerator<object?> Attack(string name)
        {
            yield return player.PlayFeedbacksRoutine(Vector3.Zero, 1f);
            log.Add($"{name}@{host.Context.Clock.FrameCount}");
        }

        owner.StartRoutine(Attack("first"));
        host.Step(2);
        owner.StartRoutine(Attack("second"));
        host.Step(4);
        Assert.Equal("", log.Take());
        host.Step(2);

        Assert.Equal("first@8 second@8", log.Take());
    }

    [Fact]
    public void An_awaited_reversed_play_ends_with_the_group_undone()
    {
        var (host, player, body, _) = Appear();
        using var _ = host;
        var owner = SceneObject.Create("Owner").AddComponent<RoutineOwner>();
        var done = false;
        player.PlayFeedbacks(Vector3.One, 1f);
        host.Step(4);

        IEnumerator<object?> TurnOff()
        {
            yield return player.PlayFeedbacksRoutine(Vector3.One, 1f, reverse: true);
            done = true;
        }

        // The forward play has brought the scale to 1. The reversed one needs four frames back to
        // 0, and a fifth lets the routine resume.
        owner.StartRoutine(TurnOff());
        host.Step(5);

        Assert.True(done);
        Assert.Equal(0f, body.LocalScale.X);
    }

    /// <summary>
    /// Two of four frames leave the scale at 0.5. StopFeedbacks writes neither the start nor the
    /// end value, but it must end the wait, or the routine would hang.
    /// </summary>
    [Fact]
    public void Stopping_leaves_the_effect_where_it_stands_and_releases_a_waiting_routine()
    {
        var (host, player, body, _) = Appear();
        using var _ = host;
        var owner = SceneObject.Create("Owner").AddComponent<RoutineOwner>();
        var resumed = false;

        IEnumerator<object?> Wait()
        {
            yield return player.PlayFeedbacksRoutine(Vector3.One, 1f);
            resumed = true;
        }

        owner.StartRoutine(Wait());
        host.Step(2);
        player.StopFeedbacks();

        Assert.False(player.IsPlaying);
        Assert.All(player.Feedbacks, f => Assert.False(f.IsPlaying));
        host.Step(4);
        Assert.True(resumed);
        Assert.Equal(0.5f, body.LocalScale.X, 1e-4f);
    }

    /// <summary>
    /// Without PlayOnEnable nothing writes to the body and it keeps scale 1; with it, two frames
    /// give 0.5. The second off and on shows that a later enabling starts a play too.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_player_set_to_play_on_enable_starts_each_time_it_is_enabled(bool playOnEnable, bool playing)
    {
        var (host, player, body, _) = Appear();
        using var _ = host;
        player.Owner.SetActive(false);
        player.PlayOnEnable = playOnEnable;

        player.Owner.SetActive(true);
        host.Step(2);
        Assert.Equal(playing, player.IsPlaying);
        Assert.Equal(playing ? 0.5f : 1f, body.LocalScale.X, 1e-4f);

        player.Owner.SetActive(false);
        player.Owner.SetActive(true);
        Assert.Equal(playing, player.IsPlaying);
    }

    [Fact]
    public void Deactivating_the_player_stops_it_and_a_later_play_starts_over()
    {
        var (host, player, body, _) = Appear();
        using var _ = host;
        player.PlayFeedbacks(Vector3.One, 1f);
        host.Step(2);

        player.Owner.SetActive(false);
        Assert.False(player.IsPlaying);
        // Playing an inactive player starts nothing and doesn't throw.
        player.PlayFeedbacks(Vector3.One, 1f);
        Assert.False(player.IsPlaying);

        player.Owner.SetActive(true);
        player.PlayFeedbacks(Vector3.One, 1f);
        // The scale had reached 0.5 before the deactivation, so 0 here shows that the new play
        // starts from the beginning.
        Assert.Equal(0f, body.LocalScale.X);
        host.Step(4);
        Assert.Equal(1f, body.LocalScale.X);
        Assert.False(player.IsPlaying);
    }

    /// <summary>
    /// With the scaled clock stopped, the play writes its start value 0 and stands there, still
    /// playing. When the time scale is ignored, six frames are 0.75 s, more than the 0.5 s needed.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, true)]
    [InlineData(true, 1f, false)]
    public void At_time_scale_zero_only_a_player_that_ignores_the_time_scale_runs(bool ignoreTimeScale, float scale, bool playing)
    {
        var (host, player, body, _) = Appear();
        using var _ = host;
        player.IgnoreTimeScale = ignoreTimeScale;
        host.Context.Clock.TimeScale = 0f;

        player.PlayFeedbacks(Vector3.One, 1f);
        host.Step(6);

        Assert.Equal(scale, body.LocalScale.X, 1e-4f);
        Assert.Equal(playing, player.IsPlaying);
    }

    [Fact]
    public void Playing_again_while_playing_restarts_the_timeline()
    {
        var (host, player, body, _) = Appear();
        using var _ = host;
        player.PlayFeedbacks(Vector3.One, 1f);
        host.Step(3);

        player.PlayFeedbacks(Vector3.One, 1f);
        Assert.Equal(0f, body.LocalScale.X);
        Assert.Equal(0f, player.ElapsedTime);
        // The three frames before the restart no longer count: two new frames give 0.5 and four
        // end the group.
        host.Step(2);
        Assert.Equal(0.5f, body.LocalScale.X, 1e-4f);
        Assert.True(player.IsPlaying);
        host.Step(2);
        Assert.False(player.IsPlaying);
    }

    /// <summary>
    /// The total is the latest end, not the sum: A ends at 0.25 + 0.5 = 0.75 and B at 0.625 + 0.25
    /// = 0.875. Multiplier 2 stretches delays as well, giving a total of 1.75 and starts at 0.5 and
    /// 1.25.
    /// </summary>
    [Fact]
    public void Elapsed_time_counts_from_the_last_play_and_total_duration_follows_delays_and_the_multiplier()
    {
        using var host = new HeadlessHost(EighthSecondFrames);
        host.Step();
        var log = new HookLog();
        var player = SceneObject.Create("P").AddComponent<FeedbackPlayer>();
        player.Add(new RecordingFeedback("A", log, 0.5f) { InitialDelay = 0.25f });
        player.Add(new RecordingFeedback("B", log, 0.25f) { InitialDelay = 0.625f });

        Assert.Equal(0f, player.ElapsedTime);
        Assert.Equal(0.875f, player.TotalDuration, 1e-5f);
        player.DurationMultiplier = 2f;
        Assert.Equal(1.75f, player.TotalDuration, 1e-5f);

        player.PlayFeedbacks(Vector3.Zero);
        host.Step(3);
        Assert.Equal(0.375f, player.ElapsedTime, 1e-5f);
        host.Step(20);
        // Elapsed time runs on after the group has ended: 23 frames of 0.125 are 2.875, past the
        // total of 1.75.
        Assert.Equal(2.875f, player.ElapsedTime, 1e-5f);
        Assert.Equal("A@0.5:fwd B@1.25:fwd", log.Take());
    }

    [Fact]
    public void Inactive_and_turned_off_effects_are_skipped_and_not_counted()
    {
        var (host, player, body, scale) = Appear();
        using var _ = host;
        var log = new HookLog();
        var inactive = player.Add(new RecordingFeedback("Inactive", log, 2f) { Active = false });
        var recorded = player.Add(new RecordingFeedback("Recorded", log, 1f));
        // Active turns off one effect, SetAllowed a whole type. With both recorders out, their 2 s
        // and 1 s don't stretch the total of 0.5.
        FeedbackSettings.Of(host.Context).SetAllowed(typeof(RecordingFeedback), false);

        Assert.False(inactive.CanPlay);
        Assert.False(recorded.CanPlay);
        Assert.Equal(0.5f, player.TotalDuration, 1e-5f);
        player.PlayFeedbacks(Vector3.One, 1f);
        host.Step(4);

        Assert.Equal("", log.Take());
        Assert.False(player.IsPlaying);

        // Disallowing the base type also covers ScaleFeedback. A type that is no feedback is
        // rejected with an ArgumentException.
        FeedbackSettings.Of(host.Context).SetAllowed(typeof(Feedback), false);
        Assert.False(scale.CanPlay);
        player.RestoreInitialValues();
        Assert.Equal(1f, body.LocalScale.X);
        Assert.Throws<ArgumentException>(() => FeedbackSettings.Of(host.Context).SetAllowed(typeof(string), false));
    }

    /// <summary>
    /// Initialising has to read the target before the effect writes to it; otherwise restoring
    /// would bring back a scale from the play and not 0.3.
    /// </summary>
    [Fact]
    public void A_first_play_initialises_so_restoring_goes_back_to_the_values_before_it()
    {
        var (host, player, body, _) = Appear();
        using var _ = host;
        body.LocalScale = new Vector3(0.3f);

        Assert.False(player.IsInitialized);
        player.PlayFeedbacks(Vector3.One, 1f);
        Assert.True(player.IsInitialized);
        host.Step(4);
        player.RestoreInitialValues();

        Assert.Equal(0.3f, body.LocalScale.X);
    }

    /// <summary>
    /// Each round starts at time 0 again. Six frames hold three starts of the 0.25 s effect with
    /// the group still playing, and the four frames after the stop add none.
    /// </summary>
    [Fact]
    public void A_repeating_group_loops_until_stopped()
    {
        using var host = new HeadlessHost(EighthSecondFrames);
        host.Step();
        var log = new HookLog();
        var player = SceneObject.Create("Crowd").AddComponent<FeedbackPlayer>();
        player.RepeatForever = true;
        player.Add(new RecordingFeedback("Idle", log, 0.25f));

        player.PlayFeedbacks(Vector3.Zero);
        host.Step(6);
        Assert.True(player.IsPlaying);
        player.StopFeedbacks();
        host.Step(4);

        Assert.Equal("Idle@0:fwd Idle@0:fwd Idle@0:fwd", log.Take());
        Assert.False(player.IsPlaying);
    }

    /// <summary>
    /// Invalid times throw when they are set, so no play has to deal with them. A zero multiplier
    /// is valid, as the multiplier test shows.
    /// </summary>
    [Fact]
    public void An_effect_belongs_to_one_player_and_authored_times_must_be_valid()
    {
        using var host = new HeadlessHost(EighthSecondFrames);
        var first = SceneObject.Create("A").AddComponent<FeedbackPlayer>();
        var second = SceneObject.Create("B").AddComponent<FeedbackPlayer>();
        var effect = first.Add(new ScaleFeedback());

        Assert.Throws<InvalidOperationException>(() => second.Add(effect));
        Assert.Throws<ArgumentOutOfRangeException>(() => effect.Duration = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => effect.InitialDelay = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => first.DurationMultiplier = -2f);
    }
}
