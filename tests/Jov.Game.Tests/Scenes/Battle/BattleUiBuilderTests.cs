/*
 * Opens the battle UI on its own and checks its starting state: heart counts, which parts are
 * visible, and the room around the opponent displays. Each test opens a fresh BattleUiScene and
 * reads the built parts from it, without playing a battle.
 */
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat.UI;

namespace Jov.Game.Tests.Scenes.Battle;

public sealed class BattleUiBuilderTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void Every_heart_row_has_one_image_per_start_heart(int hearts)
    {
        using var ui = BattleUiScene.Open(hearts: hearts);

        Assert.Equal(hearts, ui.Parts.Hud.PlayerHearts.Count);
        Assert.Equal(hearts, ui.Parts.Hud.EnemyHearts.Count);
        // The transition is set first because the hearts shown on its two cards are read right
        // after it.
        ui.Parts.Transition.SetTransition(4f, false, null);
        Assert.Equal(hearts, ui.Parts.Transition.PlayerCard!.ShownHearts);
        Assert.Equal(hearts, ui.Parts.Transition.OpponentCard!.ShownHearts);
    }

    [Fact]
    public void The_battle_starts_with_only_the_hud_and_the_crowd_showing_and_the_result_panels_listening()
    {
        using var ui = BattleUiScene.Open();

        Assert.False(ui.Parts.CardPanel.Owner.ActiveSelf);
        Assert.False(ui.Parts.Transition.Owner.ActiveSelf);
        Assert.False(ui.Parts.PauseBlocker.ActiveSelf);
        // Each result panel is two objects: the visible Panel starts hidden, while its Owner stays
        // active so that its component can react when the battle ends.
        Assert.False(ui.Parts.WinPanel.Panel!.ActiveSelf);
        Assert.False(ui.Parts.LosePanel.Panel!.ActiveSelf);
        Assert.True(ui.Parts.WinPanel.Owner.ActiveInHierarchy);
        Assert.True(ui.Parts.LosePanel.Owner.ActiveInHierarchy);
        Assert.True(ui.Parts.Hud.Owner.ActiveInHierarchy);
        Assert.True(ui.Parts.Crowd.Owner.ActiveInHierarchy);
        // The blocker is hidden for now, but it must be a raycast target so that it catches taps
        // once it is shown.
        Assert.True(ui.Parts.PauseBlocker.GetComponent<Jov.Engine.UI.Image>()!.RaycastTarget);
    }

    [Fact]
    public void The_opponent_displays_stay_clear_of_the_ability_cards_the_plates_and_each_other()
    {
        using var ui = BattleUiScene.Open();
        var hud = ui.Parts.Hud.Owner;
        var displays = new Dictionary<string, SceneObject>
        {
            ["choosing"] = ui.Parts.OpponentChoosing.Owner,
            ["pick"] = ui.Parts.OpponentPick.Owner,
        };
        // The pick display appears in both lists, so choosing is also checked against pick; the
        // filter by name keeps pick from being compared with itself.
        var others = new Dictionary<string, SceneObject>
        {
            ["enemy ability"] = ui.Parts.EnemyAbility.Owner,
            ["player ability"] = ui.Parts.PlayerAbility.Owner,
            ["enemy plate"] = hud.Find("EnemyPlate")!,
            ["player plate"] = hud.Find("PlayerPlate")!,
            ["pick"] = ui.Parts.OpponentPick.Owner,
        };

        foreach (var (name, display) in displays)
        {
            foreach (var (otherName, other) in others.Where(o => o.Key != name))
            {
                // An overlap without area passes, so displays may share an edge: an intersection 0
                // wide and 50 high gives 0.
                var overlap = Rect(display).Intersect(Rect(other));
                Assert.True(overlap.Width * overlap.Height == 0, $"{name} overlaps {otherName}: {overlap}");
            }
        }
    }

    private static RectF Rect(SceneObject obj) => obj.RectTransform!.WorldRect;
}
