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
        Assert.False(ui.Parts.WinPanel.Panel!.ActiveSelf);
        Assert.False(ui.Parts.LosePanel.Panel!.ActiveSelf);
        Assert.True(ui.Parts.WinPanel.Owner.ActiveInHierarchy);
        Assert.True(ui.Parts.LosePanel.Owner.ActiveInHierarchy);
        Assert.True(ui.Parts.Hud.Owner.ActiveInHierarchy);
        Assert.True(ui.Parts.Crowd.Owner.ActiveInHierarchy);
        Assert.True(ui.Parts.PauseBlocker.GetComponent<Jov.Engine.UI.Image>()!.RaycastTarget);
    }
}
