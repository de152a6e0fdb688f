/*
 * Drives the hero card's portrait with simulated pointer strokes and checks its angle, its drawn
 * width and which face is visible. OpenPortrait clicks the Archer card to open the detail window
 * and returns the portrait with its holder component. Drag then posts the whole pointer path in
 * render coordinates and steps enough frames for the host to work through it.
 */
using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Collection.CollectionPageFixture;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Collection;

// The hero card's portrait turns about its vertical axis under a drag: at 60 frames a second and
// 45 degrees per pixel per second, each 40-pixel step to the left turns it 30 degrees.
public sealed class JOVCollectionPrefabHolderUIComponentTests
{
    private const float Step = 40f;

    /// <summary>
    /// The drawn width is the absolute cosine of the angle, so 120 degrees gives 0.5 with the back
    /// showing. Angles wrap into a single turn: one step to the right ends at 330, not -30. Edge-on
    /// at 270 degrees counts as front.
    /// </summary>
    [Theory]
    // steps (negative: to the right), angle, drawn width, front shown
    [InlineData(1, 30f, 0.866f, true)]
    [InlineData(2, 60f, 0.5f, true)]
    [InlineData(4, 120f, 0.5f, false)]
    [InlineData(6, 180f, 1f, false)]
    [InlineData(9, 270f, 0f, true)]
    [InlineData(12, 0f, 1f, true)]
    [InlineData(-1, 330f, 0.866f, true)]
    [InlineData(-5, 210f, 0.866f, false)]
    public void A_drag_across_the_portrait_turns_it_and_shows_the_back_past_a_quarter_turn(int steps, float angle, float width, bool front)
    {
        using var game = new GameTestHost();
        var page = Open(game);
        var (holder, portrait) = OpenPortrait(game, page);

        Drag(game, TutorialRect(portrait).Center, steps);

        Assert.Equal(angle, holder.Angle, 2);
        Assert.Equal(width, holder.Owner.Transform.LocalScale.X, 2);
        Assert.Equal(1f, holder.Owner.Transform.LocalScale.Y);
        Assert.Equal(front, Shown(portrait, "Well"));
        Assert.Equal(front, Shown(portrait, "LevelBadge"));
        Assert.Equal(!front, Shown(portrait, "Back"));
    }

    [Fact]
    public void A_drag_elsewhere_or_a_press_that_does_not_move_leaves_the_portrait_as_it_is()
    {
        using var game = new GameTestHost();
        var page = Open(game);
        var (holder, portrait) = OpenPortrait(game, page);
        var stats = page.Detail.Find("Window/Stats")!;

        Drag(game, TutorialRect(stats).Center, 3);
        // Press, hold and release at one point give no horizontal movement, so there is nothing to
        // turn the portrait by.
        game.Host.Pointer.Move(TutorialRect(portrait).Center, true);
        game.Host.Pointer.Move(TutorialRect(portrait).Center, true);
        game.Host.Pointer.Move(TutorialRect(portrait).Center, false);
        game.Host.Step(4);

        Assert.Equal(0f, holder.Angle);
        Assert.Equal(Vector3.One, holder.Owner.Transform.LocalScale);
        Assert.True(Shown(portrait, "Well"));
    }

    private static (JOVCollectionPrefabHolderUIComponent Holder, SceneObject Portrait) OpenPortrait(GameTestHost game, CollectionPageFixture page)
    {
        game.Click(page.Card(Archer));
        var portrait = page.Detail.Find("Window/Portrait")!;
        return (portrait.GetComponent<JOVCollectionPrefabHolderUIComponent>()!, portrait);
    }

    private static Jov.Engine.Rendering.RectF TutorialRect(SceneObject obj) => obj.RectTransform!.WorldRect;

    // Strokes of at most four steps, each pressed at the start point: a long drag would leave the portrait.
    private static void Drag(GameTestHost game, Vector2 canvasPoint, int steps)
    {
        var start = UiSpace.CanvasToRender(canvasPoint);
        var direction = steps < 0 ? 1f : -1f;
        // Nine steps become strokes of 4, 4 and 1.
        for (var left = Math.Abs(steps); left > 0; left -= 4)
        {
            var stroke = Math.Min(left, 4);
            // Starting half a stroke to one side centres the path on the given point: four steps
            // run from 80 pixels before it to 80 pixels past it.
            var from = start - new Vector2(direction * Step * stroke / 2f, 0f);
            game.Host.Pointer.Move(from, true);
            for (var i = 1; i <= stroke; i++)
            {
                game.Host.Pointer.Move(from + new Vector2(direction * Step * i, 0f), true);
            }
            // The release repeats the last position, so it adds no turn of its own.
            game.Host.Pointer.Move(from + new Vector2(direction * Step * stroke, 0f), false);
        }
        // A stroke posts its steps plus a press and a release. Nine steps make 15 pointer samples,
        // and the 20 frames run here cover them with some to spare.
        game.Host.Step(Math.Abs(steps) + 3 * (Math.Abs(steps) / 4 + 1) + 2);
    }
}
