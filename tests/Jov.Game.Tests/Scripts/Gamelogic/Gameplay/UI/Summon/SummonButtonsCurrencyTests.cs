/*
 * Follows scrolls from a redeemed code to the summon button while the summon page stays active
 * underneath. Page and settings panel are built into one menu layout, the balance starts at zero,
 * and the code is typed and submitted through simulated input. The button must react to the score
 * change itself, as no page switch refreshes it.
 */
using Jov.Engine.UI;
using Jov.Game.Scenes.MainMenu;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Summon;

public sealed class SummonButtonsCurrencyTests
{
    // The settings panel opens over the summon page, so the page is never re-enabled while the code is redeemed.
    [Fact]
    public void Scrolls_redeemed_from_the_settings_panel_enable_the_summon_button_without_a_page_change()
    {
        using var game = new GameTestHost();
        SignIn(game);
        var registry = LoadRegistry(game);
        // Zero before the page is built gives the button a disabled start, so its later state must
        // come from the redeemed scrolls.
        registry.ScoreManager!.SetScore(JOVScoreType.SummonScroll, 0);
        var layout = MenuPage.Build(JOVBottomButtonType.Summon, l =>
        {
            SummonPageBuilder.Build(l);
            SettingsPanelBuilder.Build(l);
        });
        game.Host.Step(3);
        var single = layout.Pages[JOVBottomButtonType.Summon].Find("SingleSummonButton")!;
        Assert.False(single.GetComponent<Button>()!.Interactable);

        var settings = layout.Panel(MainMenuPanels.Settings);
        settings.SetActive(true);
        game.Host.Step(3);
        var field = settings.Find("Modal/Window/ReedemPanel/InputBox/InputField")!;
        // The click gives the field focus; typed text goes to the focused field.
        game.Click(field);
        game.Host.Pointer.Type("MYTHARENA");
        game.Host.Step(2);
        game.Click(settings.Find("Modal/Window/ReedemPanel/ReedemButton")!);
        game.Host.Step(3);

        Assert.Equal(5, registry.ScoreManager.GetScore(JOVScoreType.SummonScroll));
        Assert.True(single.GetComponent<Button>()!.Interactable);
        // Full tint shows the dimming was lifted together with the disabled state.
        Assert.Equal(1f, single.GetComponent<Image>()!.Color.R, 3);
    }
}
