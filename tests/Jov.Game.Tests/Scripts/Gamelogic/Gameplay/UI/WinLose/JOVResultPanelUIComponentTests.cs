/*
 * Checks the win and lose result panels in a battle scene: the timing of their contents, the
 * payloads they ignore, the dip in the music and the way back to the main menu. Each test opens
 * its own BattleUiScene, raises a show event with a pair of trophies and rewards, and advances
 * time in small steps. The asserts sit just before and just after each expected moment, so the run
 * lengths add up and changing one shifts the later checks.
 */
using Jov.Engine;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.WinLose;
using Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat.UI;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.WinLose;

public sealed class JOVResultPanelUIComponentTests
{
    /// <summary>
    /// Any name other than OnShowWinPanel yields the lose panel.
    /// </summary>
    private static JOVResultPanelUIComponent Panel(BattleUiScene ui, JOVEventName name) =>
        name == JOVEventName.OnShowWinPanel ? ui.Parts.WinPanel : ui.Parts.LosePanel;

    private static SceneObject Window(JOVResultPanelUIComponent panel) => panel.Panel!.Find("Window")!;

    /// <summary>
    /// Reads the reward rows in child order, which is their order on screen for the comparisons. An
    /// icon without a sprite gives an empty name, so the comparison fails with a readable
    /// difference instead of a null reference.
    /// </summary>
    private static List<(string Icon, string Amount)> Rows(JOVResultPanelUIComponent panel) =>
        Window(panel).Find("ScoreRewardHolder")!.Transform.Children
            .Select(c => (c.Owner.Find("Well/Icon")!.GetComponent<Image>()!.Sprite?.Name ?? "", c.Owner.Find("Amount")!.GetComponent<Label>()!.Text))
            .ToList();

    /// <summary>
    /// Both payloads carry a positive number; the sign comes from the panel, so 10 on the lose
    /// panel reads "-10".
    /// </summary>
    [Theory]
    [InlineData(JOVEventName.OnShowWinPanel, 30, "+30")]
    [InlineData(JOVEventName.OnShowLosePanel, 10, "-10")]
    public void The_panel_shows_the_reward_row_after_a_second_then_the_trophies_then_the_return_button(JOVEventName name, int trophies, string text)
    {
        using var ui = BattleUiScene.Open();
        var panel = Panel(ui, name);
        var other = Panel(ui, name == JOVEventName.OnShowWinPanel ? JOVEventName.OnShowLosePanel : JOVEventName.OnShowWinPanel);
        var holder = Window(panel).Find("TrophiesHolder")!;
        var back = Window(panel).Find("ReturnButton")!;

        ui.Raise(name, (trophies, new List<JOVScoreHelper> { new(JOVScoreType.Coin, 100) }));

        Assert.True(panel.Panel!.ActiveSelf);
        Assert.False(other.Panel!.ActiveSelf);
        Assert.False(holder.ActiveSelf);
        Assert.False(back.ActiveSelf);
        // Running total: no row at 0.95 s, the row and its sound by 1.03 s, the trophies by 1.08
        // s, still no button at 2.03 s and the button by 2.11 s.
        ui.RunSeconds(0.95);
        Assert.Empty(Rows(panel));

        ui.RunSeconds(0.08);
        Assert.Equal([("Coin", "100")], Rows(panel));
        Assert.Equal(1, ui.Count("GenericSound"));
        Assert.False(holder.ActiveSelf);
        ui.RunSeconds(0.05);
        Assert.True(holder.ActiveSelf);
        Assert.Equal(text, holder.Find("TrophiesText")!.GetComponent<Label>()!.Text);
        ui.RunSeconds(0.95);
        Assert.False(back.ActiveSelf);
        ui.RunSeconds(0.08);
        Assert.True(back.ActiveSelf);
    }

    [Fact]
    public void Two_rewards_come_a_twentieth_of_a_second_apart_each_with_a_sound()
    {
        using var ui = BattleUiScene.Open();
        var panel = ui.Parts.WinPanel;

        ui.Raise(JOVEventName.OnShowWinPanel, (20, new List<JOVScoreHelper> { new(JOVScoreType.Coin, 40), new(JOVScoreType.Gem, 2) }));
        // At 1.02 s just the first row is in; 0.05 s more, at 1.07 s, brings the second.
        ui.RunSeconds(1.02);
        Assert.Equal([("Coin", "40")], Rows(panel));

        ui.RunSeconds(0.05);
        Assert.Equal([("Coin", "40"), ("Gem", "2")], Rows(panel));
        Assert.Equal(2, ui.Count("GenericSound"));
    }

    /// <summary>
    /// The panels accept exactly an (int, List&lt;JOVScoreHelper&gt;) pair with a list present.
    /// 30L, for instance, makes the boxed tuple a different type, while the null list has the right
    /// type but nothing to show.
    /// </summary>
    public static TheoryData<object?> WrongPayloads => new()
    {
        null,
        30,
        (30L, new List<JOVScoreHelper>()),
        (30, (List<JOVScoreHelper>?)null),
        (30, new List<JOVScoreHelper>(), 1),
        ("30", new List<JOVScoreHelper>()),
    };

    [Theory]
    [MemberData(nameof(WrongPayloads))]
    public void A_payload_of_another_shape_leaves_both_panels_hidden(object? payload)
    {
        using var ui = BattleUiScene.Open();

        ui.Raise(JOVEventName.OnShowWinPanel, payload);
        ui.Raise(JOVEventName.OnShowLosePanel, payload);
        ui.RunSeconds(0.1);

        Assert.False(ui.Parts.WinPanel.Panel!.ActiveSelf);
        Assert.False(ui.Parts.LosePanel.Panel!.ActiveSelf);
    }

    [Fact]
    public void The_battle_music_dips_to_half_for_about_three_seconds()
    {
        using var ui = BattleUiScene.Open();
        var music = ui.Registry.SoundManager!.GetSoundConfig()!.MusicConfigs!.Single(m => m.MusicName == JOVMusicName.Battle);
        var full = music.AudioSource!.Volume;

        // An empty reward list is a valid payload, unlike a null one, and the music still dips.
        ui.Raise(JOVEventName.OnShowLosePanel, (5, new List<JOVScoreHelper>()));
        ui.RunSeconds(0.1);
        // Volume is partway down at 0.1 s, which proves a fade and not a jump. It sits at half
        // from 0.25 s to at least 3.15 s and is back to full by 3.6 s.
        Assert.InRange(music.AudioSource.Volume, full * 0.55f, full * 0.95f);
        ui.RunSeconds(0.15);
        Assert.Equal(full * 0.5f, music.AudioSource.Volume, 4);
        ui.RunSeconds(2.9);
        Assert.Equal(full * 0.5f, music.AudioSource.Volume, 4);
        ui.RunSeconds(0.45);
        Assert.Equal(full, music.AudioSource.Volume, 4);
    }

    [Fact]
    public void Return_destroys_the_pools_covers_the_screen_and_opens_the_main_menu_a_frame_later_granting_nothing()
    {
        using var ui = BattleUiScene.Open();
        var pools = JOVManager.Instance!.PoolManager!;
        // Makes sure the pool exists, so that its instance can be compared after the return.
        pools.InitPool(JOVPoolName.SoundPrefab, 1, 10);
        var battlePool = pools.Pools[JOVPoolName.SoundPrefab];
        var scores = ui.Registry.ScoreManager!;
        // Read before the panel is raised, so the last assert covers both showing the 40 coins and
        // returning.
        var coins = scores.GetScore(JOVScoreType.Coin);
        ui.Raise(JOVEventName.OnShowWinPanel, (20, new List<JOVScoreHelper> { new(JOVScoreType.Coin, 40) }));
        // Past the 2.11 s by which the return button is shown, and after the reward's own sound,
        // so the count below isolates the click.
        ui.RunSeconds(2.2);
        var before = ui.Count("GenericSound");

        ui.Parts.WinPanel.Panel!.Find("Window/ReturnButton")!.GetComponent<Button>()!.OnClick.Invoke();

        // The click's own sound may open a fresh pool; the battle's pool is gone.
        Assert.NotSame(battlePool, pools.Pools.GetValueOrDefault(JOVPoolName.SoundPrefab));
        Assert.Equal(before + 1, ui.Count("GenericSound"));
        Assert.True(GameTestHost.Find("Canvas/BlackCover")!.ActiveSelf);
        // The cover is already up while the battle scene is still active; the scene changes in a
        // later frame.
        Assert.NotEqual(GameScenes.MainMenu, Runtime.Scenes.ActiveScene.BuildIndex);
        Assert.True(ui.Game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.MainMenu, 3));
        Assert.Equal(coins, scores.GetScore(JOVScoreType.Coin));
    }
}
