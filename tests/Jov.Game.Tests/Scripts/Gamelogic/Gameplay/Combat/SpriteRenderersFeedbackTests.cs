/*
 * Checks that a colour feedback drives its bound renderer and its additional renderers alike. Each
 * test builds a Figure, whose constructor wires the feedback to a player and destroys one listed
 * renderer, then plays it and moves the host's clock past the half-second duration. Results are
 * read through Figure.All, which holds only the renderers that still exist. A null or destroyed
 * entry that was not skipped would break the play before the later renderers were reached.
 */
using Jov.Engine.Animation;
using Jov.Engine.Feedbacks;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat;

public sealed class SpriteRenderersFeedbackTests
{
    private static readonly Color Start = new(0.2f, 0.4f, 0.6f);
    private static readonly Color Destination = new(1f, 0f, 0f);

    // A figure of a bound renderer and two more, with an empty entry and a destroyed one in the list.
    private sealed class Figure
    {
        /// <summary>
        /// The order matters: the feedback is added while all four renderers exist, and only then
        /// is one destroyed, so its list holds a reference that went stale after setup.
        /// </summary>
        public Figure(GameTestHost game, ColorFeedbackMode mode, bool flipX = false, bool startsOff = false)
        {
            Root = SceneObject.Create("Figure");
            Bound = Renderer("Body");
            var head = Renderer("Head");
            var arm = Renderer("Arm");
            var gone = Renderer("Gone");
            Feedback = new SpriteRenderersFeedback
            {
                BoundSpriteRenderer = Bound,
                Mode = mode,
                Duration = 0.5f,
                DestinationColor = Destination,
                ToDestinationColorCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f),
                FlipX = flipX,
                StartsOff = startsOff,
                AdditionalRenderers = [head, null, gone, arm],
            };
            Player = Root.AddComponent<FeedbackPlayer>();
            Player.Add(Feedback);
            SceneObject.Destroy(gone.Owner);
            // Lets the host process the destruction before a test starts to play.
            game.Host.Step();
            // Arm comes after both the null and the destroyed entry in the feedback's list, so
            // checking it proves that neither ends the loop early.
            Additional = [head, arm];
        }

        public SceneObject Root { get; }

        public SpriteRenderer Bound { get; }

        public List<SpriteRenderer> Additional { get; }

        public SpriteRenderersFeedback Feedback { get; }

        public FeedbackPlayer Player { get; }

        public IEnumerable<SpriteRenderer> All => Additional.Prepend(Bound);

        private SpriteRenderer Renderer(string name)
        {
            var renderer = SceneObject.Create(name, Root).AddComponent<SpriteRenderer>();
            renderer.Color = Start;
            return renderer;
        }
    }

    [Theory]
    [InlineData(ColorFeedbackMode.ToDestinationColorAndBack, false)]
    [InlineData(ColorFeedbackMode.ToDestinationColor, true)]
    public void Every_renderer_ends_on_the_initial_colour_after_there_and_back_else_on_the_destination(ColorFeedbackMode mode, bool endsOnDestination)
    {
        using var game = new GameTestHost();
        var figure = new Figure(game, mode);

        figure.Player.PlayFeedbacks();
        // Half of the 0.5 s duration: the colour must have left Start by now, and the additional
        // renderers must match the bound one in mid-play, not just at the end.
        game.Host.RunSeconds(0.25);
        Assert.All(figure.Additional, r => Assert.Equal(figure.Bound.Color, r.Color));
        Assert.NotEqual(Start, figure.Bound.Color);
        // 0.75 s in total, well past the duration, so the player has stopped and the final colours
        // stand.
        game.Host.RunSeconds(0.5);

        Assert.False(figure.Player.IsPlaying);
        Assert.All(figure.All, r => Assert.Equal(endsOnDestination ? Destination : Start, r.Color));
    }

    [Fact]
    public void The_gradient_over_time_tints_every_renderer()
    {
        using var game = new GameTestHost();
        var figure = new Figure(game, ColorFeedbackMode.OverTime);
        // Both alpha keys are 1, so only the colour changes, and the last key makes Destination
        // the expected end.
        figure.Feedback.ColorOverTime = new ColorGradient(
            [new GradientColorKey(Start, 0f), new GradientColorKey(Destination, 1f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);

        figure.Player.PlayFeedbacks();
        game.Host.RunSeconds(0.7);

        Assert.All(figure.All, r => Assert.Equal(Destination, r.Color));
    }

    [Fact]
    public void Flips_turns_and_restores_reach_every_existing_renderer()
    {
        using var game = new GameTestHost();
        var figure = new Figure(game, ColorFeedbackMode.ToDestinationColor, flipX: true, startsOff: true);

        // StartsOff takes effect at initialization, before anything is played, so the renderers
        // are already hidden here.
        figure.Player.Initialization();
        Assert.All(figure.All, r => Assert.False(r.Enabled));
        figure.Player.PlayFeedbacks();
        // Playing turns the renderers on and flips them at once, without waiting for a frame.
        Assert.All(figure.All, r => Assert.True(r.Enabled));
        Assert.All(figure.All, r => Assert.True(r.FlipX));
        game.Host.RunSeconds(0.7);
        // With StartsOff the renderers are turned off again when the play ends.
        Assert.All(figure.All, r => Assert.False(r.Enabled));

        // ToDestinationColor leaves the renderers on Destination and flipped, so the restore has
        // both a colour and a flip to undo.
        figure.Player.RestoreInitialValues();
        Assert.All(figure.All, r => Assert.Equal(Start, r.Color));
        Assert.All(figure.All, r => Assert.False(r.FlipX));
    }
}
