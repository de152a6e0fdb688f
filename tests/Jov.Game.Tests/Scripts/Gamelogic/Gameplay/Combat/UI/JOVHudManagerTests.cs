/*
 * Checks the battle HUD: the names and icons on both plates, the two power sliders and the hearts
 * each side has left. Every test opens its own battle scene. The slider and heart tests drive the
 * HUD through the static events OnPowerChange and OnCombatEnd and then read its parts. The
 * portrait test also starts a round transition, because the transition's cards show the same two
 * portraits.
 */
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Transition;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat.UI;

public sealed class JOVHudManagerTests
{
    [Fact]
    public void The_hud_names_both_players_with_their_icons()
    {
        using var ui = BattleUiScene.Open();
        var hud = ui.Parts.Hud.Owner;
        var player = ui.Registry.LeaderBoardManager!.GetPlayerData();

        Assert.Equal(player.NameData, hud.Find("PlayerPlate/NameText")!.GetComponent<Jov.Engine.UI.Label>()!.Text);
        Assert.Same(ui.Registry.LeaderBoardManager.GetIconSprite(player.IconUniqueId), hud.Find("PlayerPlate/Avatar/Icon")!.GetComponent<Jov.Engine.UI.Image>()!.Sprite);
        Assert.Equal(BattleUiScene.OpponentName, hud.Find("EnemyPlate/NameText")!.GetComponent<Jov.Engine.UI.Label>()!.Text);
        Assert.Same(ui.Registry.LeaderBoardManager.GetIconSprite(BattleUiScene.OpponentIcon), hud.Find("EnemyPlate/Avatar/Icon")!.GetComponent<Jov.Engine.UI.Image>()!.Sprite);
    }

    // An opponent whose icon the icon set lacks (tuning changed since, or no identity) must not be
    // shown as a plain white square, on the HUD nor on the round transition's cards.
    [Theory]
    [InlineData(BattleUiScene.OpponentIcon, true)]
    [InlineData(999, false)]
    public void A_portrait_without_a_picture_shows_the_empty_well_not_a_white_square(int opponentIcon, bool drawn)
    {
        using var ui = BattleUiScene.Open(opponentIcon: opponentIcon);
        ui.Parts.Transition.SetTransition(4f, false, null);
        ui.Game.Host.Step();

        var hud = ui.Parts.Hud.Owner.Find("EnemyPlate/Avatar/Icon")!.GetComponent<Jov.Engine.UI.Image>()!;
        var cards = ui.Parts.Transition.Owner.GetComponentsInChildren<JOVCombatUserTransitionUIComponent>(true).Select(c => c.Image!).ToList();
        Assert.Equal(2, cards.Count);
        foreach (var image in cards.Append(hud))
        {
            // Never an image drawn without a picture; the player's own icon is known.
            Assert.False(image.Enabled && image.Sprite is null, image.Owner.Name);
        }
        Assert.Equal(drawn, hud.Enabled);
        // There is one card per side, so with icon 999 the opponent's image goes off and the
        // player's stays: 1 of 2.
        Assert.Equal(drawn ? 2 : 1, cards.Count(c => c.Enabled));
    }

    [Fact]
    public void The_power_sliders_move_over_a_quarter_second_and_a_new_value_restarts_them_from_where_they_stand()
    {
        using var ui = BattleUiScene.Open();
        var player = ui.Parts.Hud.PlayerSlider!;
        var enemy = ui.Parts.Hud.EnemySlider!;

        JOVCharacterManagerComponent.OnPowerChange.Invoke(0.9f);
        ui.RunSeconds(0.1);
        var midway = player.Value;
        Assert.InRange(midway, 0.55f, 0.85f);
        // The sliders add up to 1 even in mid-move: the power is the player's share and the enemy
        // gets the rest, so 0.9 leaves 0.1.
        Assert.Equal(1f, midway + enemy.Value, 3);

        JOVCharacterManagerComponent.OnPowerChange.Invoke(0.2f);
        ui.Game.Host.Step();
        Assert.InRange(player.Value, 0.2f, midway);
        // One step into the move towards 0.2 the slider has barely left midway, which is at least
        // 0.55. A jump to the new target would land far below 0.5.
        Assert.True(player.Value > 0.5f, "the new tween starts from where the slider stood");

        // Just over the quarter second that a move takes, counted from the second event, so both
        // sliders have arrived at 0.2 and 1 - 0.2 = 0.8.
        ui.RunSeconds(0.26);
        Assert.Equal(0.2f, player.Value, 3);
        Assert.Equal(0.8f, enemy.Value, 3);
    }

    [Theory]
    [InlineData(new[] { true }, "111", "110")]
    [InlineData(new[] { false, false }, "100", "111")]
    [InlineData(new[] { true, false, true }, "110", "100")]
    [InlineData(new[] { true, true, true, true }, "111", "000")]
    public void A_round_loser_loses_its_last_shown_heart_and_an_empty_side_loses_nothing_more(bool[] playerWon, string playerHearts, string enemyHearts)
    {
        using var ui = BattleUiScene.Open();

        foreach (var won in playerWon)
        {
            // The flag tells whether the player won, so the other side pays a heart. In the last
            // case the fourth win meets an enemy already at 000 and must change nothing.
            JOVCombatManagerComponent.OnCombatEnd.Invoke(won);
        }

        // Each heart becomes one digit in list order, 1 while enabled. For true, false, true the
        // enemy loses two, 111 to 100, and the player one, 111 to 110, taken from the end.
        Assert.Equal(playerHearts, string.Concat(ui.Parts.Hud.PlayerHearts.Select(h => h.Enabled ? '1' : '0')));
        Assert.Equal(enemyHearts, string.Concat(ui.Parts.Hud.EnemyHearts.Select(h => h.Enabled ? '1' : '0')));
    }
}
