/*
 * Checks how currency gains turn into particles or into a reward panel with one cell per currency.
 * Tests change balances through the score manager and let frames pass; the popup collects the
 * gains in ScoreTypeAmounts. A lone gem, coin or reroll gain just plays its particle, while
 * several currencies in one frame, or a lone summon scroll, open the panel. Closing the panel
 * plays the particles and empties the sums.
 */
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.MainMenu;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.RewardPanel;
using Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Lobby;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.RewardPanel;

public sealed class JOVRewardPanelUIComponentTests
{
    /// <summary>
    /// Gives the tests short access to the popup's parts. The root is resolved once, while the
    /// other objects are looked up at each use, so cells rebuilt in the meantime are read afresh.
    /// </summary>
    private sealed class Popup(MenuBarsFixture menu)
    {
        public SceneObject Root { get; } = menu.Layout.Panel(MainMenuPanels.RewardPopup);

        public JOVScoreManager Scores => menu.Registry.ScoreManager!;

        public SceneObject Panel => Root.Find("Panel")!;

        public SceneObject Holder => Root.Find("Panel/Window/ScoreRewardHolder")!;

        public JOVRewardPanelUIComponent Component => Root.GetComponent<JOVRewardPanelUIComponent>()!;

        public JOVParticleImageUIComponent Particle(string name) => Root.Find(name)!.GetComponent<JOVParticleImageUIComponent>()!;

        // Each cell as its icon's sprite name and its amount text.
        public List<(string Icon, string Amount)> Cells() => Holder.Transform.Children
            .Select(c => (c.Owner.Find("Well/Icon")!.GetComponent<Image>()!.Sprite?.Name ?? "", c.Owner.Find("Amount")!.GetComponent<Label>()!.Text))
            .ToList();
    }

    /// <summary>
    /// Builds the menu fixture with the reward popup's builder, so gains made through its registry
    /// reach this popup.
    /// </summary>
    private static Popup Open(GameTestHost game) => new(MenuBarsFixture.Open(game, 0, RewardPopupBuilder.Build));

    [Theory]
    [InlineData(JOVScoreType.Gem, "GemsParticle")]
    [InlineData(JOVScoreType.Coin, "CoinsParticle")]
    [InlineData(JOVScoreType.Reroll, "RerollParticle")]
    public void A_lone_gain_only_plays_its_particle_which_hides_three_seconds_later(JOVScoreType type, string particle)
    {
        using var game = new GameTestHost();
        var popup = Open(game);

        // The gain is only collected here; the popup decides between particle and panel in the
        // frames that follow, hence the steps before the checks.
        popup.Scores.ChangeScoreByAmount(type, 50);
        game.Host.Step(2);

        Assert.False(popup.Panel.ActiveSelf);
        Assert.True(popup.Particle(particle).Owner.ActiveSelf);
        Assert.Equal(1, popup.Particle(particle).PlayCount);
        Assert.Empty(popup.Component.ScoreTypeAmounts);
        // Just over the three seconds the particle stays visible.
        game.Host.RunSeconds(3.1);
        Assert.False(popup.Particle(particle).Owner.ActiveSelf);
    }

    [Fact]
    public void Two_coin_gains_in_one_frame_make_one_burst_and_two_far_apart_make_two()
    {
        using var game = new GameTestHost();
        var popup = Open(game);
        var coins = popup.Particle("CoinsParticle");

        // Both gains fall before the next frame, so they are merged into one burst. The later
        // gain, a second on, finds the sums already handled and starts a burst of its own.
        popup.Scores.ChangeScoreByAmount(JOVScoreType.Coin, 10);
        popup.Scores.ChangeScoreByAmount(JOVScoreType.Coin, 10);
        game.Host.Step(3);
        Assert.Equal(1, coins.PlayCount);

        game.Host.RunSeconds(1);
        popup.Scores.ChangeScoreByAmount(JOVScoreType.Coin, 10);
        game.Host.Step(3);
        Assert.Equal(2, coins.PlayCount);
    }

    [Fact]
    public void Gains_of_one_frame_open_one_panel_that_closes_only_after_its_cells()
    {
        using var game = new GameTestHost();
        var popup = Open(game);

        popup.Scores.ChangeScoreByAmount(JOVScoreType.Coin, 100);
        popup.Scores.ChangeScoreByAmount(JOVScoreType.Gem, 5);
        game.Host.Step(2);

        Assert.True(popup.Panel.ActiveSelf);
        Assert.Equal(LayoutAlignment.MiddleCenter, popup.Holder.GetComponent<GridLayout>()!.ChildAlignment);
        var close = popup.Panel.GetComponent<Button>()!;
        // The close button is locked while cells are still being made, so a quick tap cannot
        // dismiss rewards the player has not seen.
        Assert.False(close.Interactable);

        // Cells appear over time rather than at once; 0.35 seconds is enough for these two and for
        // the button to unlock.
        game.Host.RunSeconds(0.35);
        Assert.Equal([("Coin", "100"), ("Gem", "5")], popup.Cells());
        Assert.True(close.Interactable);

        // Closing takes effect within the click itself, so no frame is stepped before the checks.
        // Each currency in the sums gets one burst, and the sums are emptied so the next popup
        // starts from nothing.
        close.OnClick.Invoke();
        Assert.False(popup.Panel.ActiveSelf);
        Assert.Equal(1, popup.Particle("CoinsParticle").PlayCount);
        Assert.Equal(1, popup.Particle("GemsParticle").PlayCount);
        Assert.Empty(popup.Component.ScoreTypeAmounts);
    }

    [Fact]
    public void A_lone_scroll_gain_opens_the_panel_and_five_currencies_fill_from_the_top()
    {
        using var game = new GameTestHost();
        var popup = Open(game);

        // A summon scroll opens the panel even on its own, where a lone coin, gem or reroll gain
        // would not.
        popup.Scores.ChangeScoreByAmount(JOVScoreType.SummonScroll, 3);
        game.Host.RunSeconds(0.3);
        Assert.True(popup.Panel.ActiveSelf);
        Assert.Equal([("SummonScroll", "3")], popup.Cells());

        // A gain while the panel is open rebuilds every cell from the whole sum.
        popup.Scores.ChangeScoreByAmount(JOVScoreType.SummonScroll, 2);
        popup.Scores.ChangeScoreByAmount(JOVScoreType.Coin, 1);
        popup.Scores.ChangeScoreByAmount(JOVScoreType.Gem, 1);
        popup.Scores.ChangeScoreByAmount(JOVScoreType.Reroll, 1);
        // The scroll cell must now read 5, from the 3 already shown plus the 2 just gained, and it
        // keeps its first place. The wait is longer than before because four cells have to be
        // made.
        game.Host.RunSeconds(0.6);
        Assert.Equal([("SummonScroll", "5"), ("Coin", "1"), ("Gem", "1"), ("Reroll", "1")], popup.Cells());
        Assert.Equal(LayoutAlignment.MiddleCenter, popup.Holder.GetComponent<GridLayout>()!.ChildAlignment);
    }

    // The cells are made from a copy of the sums: a gain during their creation waits for the next
    // popup, yet it is not lost, since closing this one plays its particle.
    [Fact]
    public void A_gain_while_the_cells_are_made_gets_no_cell_but_its_particle_plays_on_close()
    {
        using var game = new GameTestHost();
        var popup = Open(game);

        popup.Scores.ChangeScoreByAmount(JOVScoreType.Coin, 100);
        popup.Scores.ChangeScoreByAmount(JOVScoreType.Gem, 5);
        // Two frames open the panel but leave its cells unfinished, which puts the reroll gain in
        // the middle of their creation.
        game.Host.Step(2);
        popup.Scores.ChangeScoreByAmount(JOVScoreType.Reroll, 2);
        game.Host.RunSeconds(0.5);

        Assert.Equal([("Coin", "100"), ("Gem", "5")], popup.Cells());
        // Three sums stand against two cells: the reroll gain was recorded although the panel does
        // not show it.
        Assert.Equal(3, popup.Component.ScoreTypeAmounts.Count);
        var close = popup.Panel.GetComponent<Button>()!;
        Assert.True(close.Interactable);

        close.OnClick.Invoke();
        Assert.Equal(1, popup.Particle("RerollParticle").PlayCount);
        Assert.Empty(popup.Component.ScoreTypeAmounts);
    }
}
