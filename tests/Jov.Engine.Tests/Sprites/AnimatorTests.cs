/*
 * Checks how an Animator picks states, advances them with the host's clock and writes sprites,
 * transforms and colours. States hold tracks, either sprite frames or curves aimed at a child
 * path. Play or a transition on a parameter selects the state, and each host.Step moves it on by
 * 1/60 s times the time scale. Tests step an exact number of frames and read the result from the
 * driven objects. The state added first is the default one, so the order of AddState calls matters
 * throughout.
 */
using System.Numerics;
using Jov.Engine.Animation;
using Jov.Engine.Diagnostics;
using Jov.Engine.Hosting;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;

namespace Jov.Engine.Tests.Sprites;

public sealed class AnimatorTests
{
    /// <summary>
    /// The sprites are shared by the tests and told apart by name only. The digit is the index in
    /// the animation, so "W2" means the third walk frame.
    /// </summary>
    private static readonly Sprite[] WalkFrames =
        [SpriteTestKit.CreateSprite("W0"), SpriteTestKit.CreateSprite("W1"), SpriteTestKit.CreateSprite("W2"), SpriteTestKit.CreateSprite("W3")];

    private static readonly Sprite[] IdleFrames = [SpriteTestKit.CreateSprite("I0"), SpriteTestKit.CreateSprite("I1")];

    /// <summary>A unit whose animator loops "Idle" (2 frames) by default and can play "Walk" (4 frames), both at 10 frames per second.</summary>
    private static (Animator Animator, SpriteRenderer Renderer) CreateUnit()
    {
        var obj = SceneObject.Create("Unit");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var animator = obj.AddComponent<Animator>();
        // "Idle" has to be added first to be the default state. "Walk" is then States[1], an index
        // that other tests rely on.
        animator.AddState(new AnimatorState("Idle") { Loop = true }.With(new SpriteFramesTrack(IdleFrames, 10f)));
        animator.AddState(new AnimatorState("Walk") { Loop = true }.With(new SpriteFramesTrack(WalkFrames, 10f)));
        return (animator, renderer);
    }

    [Theory]
    // frames of 1/60 s, time scale, expected walk frame
    [InlineData(0, 1f, "W0")]
    [InlineData(5, 1f, "W0")]
    [InlineData(6, 1f, "W1")]
    [InlineData(12, 1f, "W2")]
    [InlineData(23, 1f, "W3")]
    [InlineData(24, 1f, "W0")]
    [InlineData(30, 1f, "W1")]
    [InlineData(11, 0.5f, "W0")]
    [InlineData(12, 0.5f, "W1")]
    [InlineData(48, 0.5f, "W0")]
    [InlineData(600, 0f, "W0")]
    public void Sprite_frames_step_with_scaled_time(int frames, float timeScale, string expected)
    {
        // A sprite lasts 0.1 s, which is 6 frames at normal speed, and the sixth frame already
        // shows the next one. 30 frames give 0.5 s, or 5 sprites, and 5 modulo 4 is W1. At half
        // speed 11 frames count as 5.5 and stay on W0, while 12 reach W1.
        using var host = new HeadlessHost();
        var (animator, renderer) = CreateUnit();
        host.Step();
        host.Context.Clock.TimeScale = timeScale;

        Assert.True(animator.Play("Walk"));
        // Play shows the first sprite itself, before any frame has run, so there is no frame with
        // the old state's picture.
        Assert.Equal("W0", renderer.Sprite!.Name);
        host.Step(frames);

        Assert.Equal(expected, renderer.Sprite!.Name);
        Assert.Equal("Walk", animator.CurrentState!.Name);
    }

    [Fact]
    public void The_default_state_starts_when_enabled_and_rebinding_returns_to_it()
    {
        using var host = new HeadlessHost();
        var (animator, renderer) = CreateUnit();
        animator.AddParameter("MoveSpeed", AnimatorParameterType.Float, 1f);
        // No step has run yet: the default state and its first sprite are in place as soon as the
        // states are added.
        Assert.Equal("Idle", animator.CurrentState!.Name);
        Assert.Equal("I0", renderer.Sprite!.Name);

        animator.Play("Walk");
        animator.SetFloat("MoveSpeed", 3f);
        // Ten frames are about 0.167 s, which is within the second sprite.
        host.Step(10);
        Assert.Equal("W1", renderer.Sprite.Name);

        animator.Rebind();
        // An update of zero length writes the pose of the default state without moving time, so
        // StateTime is still exactly 0.
        animator.Update(0f);

        Assert.Equal("Idle", animator.CurrentState!.Name);
        Assert.Equal(0f, animator.StateTime);
        Assert.Equal("I0", renderer.Sprite.Name);
        // Rebind also puts parameters back to the default given to AddParameter, here 1, dropping
        // the 3 set above.
        Assert.Equal(1f, animator.GetFloat("MoveSpeed"));
    }

    [Fact]
    public void A_non_looping_state_calls_back_once_per_play_by_action_and_by_method_name()
    {
        using var host = new HeadlessHost();
        var panel = SceneObject.Create("Panel");
        var closer = panel.AddComponent<PanelCloser>();
        var animator = panel.AddComponent<Animator>();
        var ended = 0;
        // Two ways to hear about the end are used together: the OnEnd action, and EndMethod, a
        // method name looked up on the components of the animated object. The curve shrinks the
        // scale from 1 to 0 within 0.5 s, which is 30 frames.
        var close = new AnimatorState("Close") { EndMethod = "ClosePanelAnimationEvent", OnEnd = () => ended++ }
            .With(new CurveTrack(AnimatedProperty.Scale, AnimationCurve.Linear(0f, 1f, 0.5f, 0f)));
        // "Open" takes the place of the default state, so "Close" does not start by itself during
        // the step below.
        animator.AddState(new AnimatorState("Open"));
        animator.AddState(close);
        host.Step();

        animator.Play("Close");
        // One frame short of the end, neither callback may have come.
        host.Step(29);
        Assert.Equal((0, 0), (ended, closer.Closed));
        Assert.False(animator.HasEnded);

        // The 30th frame reaches 0.5 s. The end value is written in the same frame as the
        // callbacks, so the panel does not stop just short of zero.
        host.Step();
        Assert.Equal((1, 1), (ended, closer.Closed));
        Assert.Equal(0f, panel.Transform.LocalScale.X, 4);

        // Held at its end: no further calls, and the pose is no longer written.
        panel.Transform.LocalScale = Vector3.One;
        // The scale was set by hand just before. If the ended state still wrote its pose, it would
        // be pulled back to 0.
        host.Step(120);
        Assert.Equal((1, 1), (ended, closer.Closed));
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);

        // Playing the same state again restarts it: the start scale is back at once, 15 frames
        // bring it to half, and another 15 end it and call both callbacks a second time.
        animator.Play("Close");
        Assert.Equal(1f, panel.Transform.LocalScale.X, 4);
        host.Step(15);
        Assert.Equal(0.5f, panel.Transform.LocalScale.X, 2);
        host.Step(15);
        Assert.Equal((2, 2), (ended, closer.Closed));
    }

    [Fact]
    public void A_frozen_or_looping_state_never_calls_back()
    {
        using var host = new HeadlessHost();
        var obj = SceneObject.Create("Crowd");
        var animator = obj.AddComponent<Animator>();
        var ended = 0;
        // Two sprites at 10 per second make a loop of 0.2 s, so the 120 frames below pass its end
        // many times without a call.
        animator.AddState(new AnimatorState("Cheer") { Loop = true, OnEnd = () => ended++ }.With(new SpriteFramesTrack(IdleFrames, 10f)));
        animator.AddState(new AnimatorState("Bow") { OnEnd = () => ended++ }.With(new SpriteFramesTrack(IdleFrames, 10f)));
        host.Step(120);
        Assert.Equal(0, ended);

        animator.Play("Bow");
        // "Bow" does not loop and could end, but with a time scale of 0 its time stands still
        // however many frames pass.
        host.Context.Clock.TimeScale = 0f;
        host.Step(120);
        Assert.Equal(0, ended);

        host.Context.Clock.TimeScale = 1f;
        // 12 frames are the whole 0.2 s. The call comes now, which shows that the frozen time was
        // neither counted nor lost the ending.
        host.Step(12);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_callback_name_nobody_has_and_an_unknown_state_are_reported()
    {
        using var host = new HeadlessHost();
        var animator = SceneObject.Create("Clouds").AddComponent<Animator>();
        // The state has no tracks and so no length to play through. A single step is enough for
        // the missing method to be reported.
        animator.AddState(new AnimatorState("Cloud Transition In") { EndMethod = "Missing" });
        host.Step();
        var warnings = host.LogEntries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.Contains(warnings, m => m.Contains("'Missing'"));

        // An unknown name returns false and logs a warning. The current state stays, so a misspelt
        // name does not leave the animator without one.
        Assert.False(animator.Play("Cloud Transition Sideways"));
        Assert.Equal("Cloud Transition In", animator.CurrentState!.Name);
        Assert.Contains(host.LogEntries, e => e.Level == LogLevel.Warning && e.Message.Contains("'Cloud Transition Sideways'"));
    }

    [Fact]
    public void States_play_by_the_identifier_of_their_name()
    {
        using var host = new HeadlessHost();
        var (animator, renderer) = CreateUnit();
        var walk = Animator.StringToHash("Walk");

        Assert.Equal(walk, animator.States[1].Hash);
        // The identifier depends on upper and lower case, so "walk" does not find "Walk".
        Assert.NotEqual(walk, Animator.StringToHash("walk"));
        Assert.True(animator.Play(walk));
        Assert.Equal("W0", renderer.Sprite!.Name);
        Assert.False(animator.Play(Animator.StringToHash("Run")));
    }

    [Fact]
    public void A_bool_parameter_switches_states_and_a_float_parameter_scales_their_speed()
    {
        using var host = new HeadlessHost();
        var (animator, renderer) = CreateUnit();
        // No default is given, so the parameter starts as false and the unit begins in "Idle".
        animator.AddParameter("IsMoving", AnimatorParameterType.Bool);
        animator.AddParameter("MoveSpeed", AnimatorParameterType.Float, 1f);
        animator.AddTransition(new AnimatorTransition("Idle", "Walk", "IsMoving", true));
        // A null source means that the transition applies from whichever state is current. Its
        // condition already holds while "Idle" plays, and the first three steps show that the unit
        // simply stays there.
        animator.AddTransition(new AnimatorTransition(null, "Idle", "IsMoving", false));
        animator.States[1].SpeedParameter = "MoveSpeed";
        host.Step(3);
        Assert.Equal("Idle", animator.CurrentState!.Name);

        animator.SetBool("IsMoving", true);
        animator.SetFloat("MoveSpeed", 2f);
        // The frame that switches to "Walk" also plays it, which is why the sprite check further
        // down counts six frames: this one and the five that follow.
        host.Step();
        Assert.Equal("Walk", animator.CurrentState!.Name);
        host.Step(5);
        // Six frames at double speed: 0.2 s into the walk.
        Assert.Equal("W2", renderer.Sprite!.Name);

        animator.SetBool("IsMoving", false);
        host.Step();
        Assert.Equal("Idle", animator.CurrentState!.Name);
    }

    [Fact]
    public void Parameters_are_typed_and_unknown_ones_are_reported_and_ignored()
    {
        using var host = new HeadlessHost();
        var animator = SceneObject.Create("Unit").AddComponent<Animator>();
        animator.AddParameter("IsMoving", AnimatorParameterType.Bool);
        animator.AddParameter("AttackSpeed", AnimatorParameterType.Float, 1f);

        Assert.True(animator.HasParameter(Animator.StringToHash("IsMoving"), AnimatorParameterType.Bool));
        // The identifier and the type both have to match, so a bool parameter does not count as a
        // float one.
        Assert.False(animator.HasParameter(Animator.StringToHash("IsMoving"), AnimatorParameterType.Float));
        Assert.False(animator.HasParameter(Animator.StringToHash("MoveSpeed"), AnimatorParameterType.Float));

        // Three wrong calls: a name that does not exist, a float for a bool, and a bool for a
        // float by identifier. Each logs one warning and changes nothing, which gives the count of
        // 3 below.
        animator.SetFloat("MoveSpeed", 4f);
        animator.SetFloat("IsMoving", 4f);
        animator.SetBool(Animator.StringToHash("AttackSpeed"), true);

        Assert.False(animator.GetBool("IsMoving"));
        Assert.Equal(1f, animator.GetFloat("AttackSpeed"));
        Assert.Equal(3, host.LogEntries.Count(e => e.Level == LogLevel.Warning));
        // Names are unique across types. A second "IsMoving" throws even though it asks for a
        // different type.
        Assert.Throws<ArgumentException>(() => animator.AddParameter("IsMoving", AnimatorParameterType.Float));
    }

    [Fact]
    public void Curve_tracks_drive_objects_below_the_animator()
    {
        using var host = new HeadlessHost();
        var root = SceneObject.Create("Unit");
        var body = SpriteTestKit.CreateRenderer("Body", parent: root);
        var shadow = SpriteTestKit.CreateRenderer("Shadow", parent: body.Owner);
        var animator = root.AddComponent<Animator>();
        // Track paths start below the animator's object, so "Body/Shadow" is a grandchild.
        animator.AddState(new AnimatorState("Hit")
            .With(new CurveTrack(AnimatedProperty.PositionY, AnimationCurve.Linear(0f, 0f, 1f, 2f), "Body"))
            .With(new CurveTrack(AnimatedProperty.Rotation, AnimationCurve.Linear(0f, 0f, 0.5f, 90f), "Body"))
            .With(new CurveTrack(AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 1f, 1f, 0f), "Body/Shadow")));
        // The longest track sets the length: 1 s, although the rotation is done after 0.5 s.
        Assert.Equal(1f, animator.States[0].Length);

        // 30 frames are 0.5 s: the height is halfway from 0 to 2, the rotation is at its end, and
        // the alpha is halfway from 1 to 0.
        host.Step(30);

        Assert.Equal(1f, body.Transform.LocalPosition.Y, 3);
        Assert.Equal(90f, body.Transform.LocalRotation, 3);
        Assert.Equal(0.5f, shadow.Color.A, 3);
    }

    [Fact]
    public void Tracks_with_equal_paths_in_different_states_drive_the_same_object_and_others_their_own()
    {
        using var host = new HeadlessHost();
        var unit = SceneObject.Create("Unit");
        var body = SceneObject.Create("Body", unit);
        var head = SceneObject.Create("Head", body);
        var animator = unit.AddComponent<Animator>();
        // Equal path strings that are not the same string, and a second path in each state.
        animator.AddState(new AnimatorState("Up") { Loop = true }
            .With(new CurveTrack(AnimatedProperty.PositionY, AnimationCurve.Constant(0f, 1f, 2f), "Body"))
            .With(new CurveTrack(AnimatedProperty.PositionX, AnimationCurve.Constant(0f, 1f, 5f), "Body/Head")));
        // The tracks come in the opposite order to "Up". Matching targets by position in the list,
        // and not by path, would swap body and head.
        animator.AddState(new AnimatorState("Down") { Loop = true }
            .With(new CurveTrack(AnimatedProperty.PositionX, AnimationCurve.Constant(0f, 1f, 7f), new string("Body/Head".AsSpan())))
            .With(new CurveTrack(AnimatedProperty.PositionY, AnimationCurve.Constant(0f, 1f, -3f), new string("Body".AsSpan()))));
        host.Step(2);
        AssertPose(body, head, 2f, 5f);

        animator.Play("Down");
        host.Step();
        AssertPose(body, head, -3f, 7f);

        // Going back to the first state shows that its targets still hold after another state has
        // used the same objects.
        animator.Play("Up");
        host.Step();
        AssertPose(body, head, 2f, 5f);
    }

    private static void AssertPose(SceneObject body, SceneObject head, float bodyY, float headX)
    {
        // No track moves the body along X, so any other value means that the head's track reached
        // the body.
        Assert.Equal(0f, body.Transform.LocalPosition.X);
        Assert.Equal(bodyY, body.Transform.LocalPosition.Y, 4);
        Assert.Equal(headX, head.Transform.LocalPosition.X, 4);
    }
}
