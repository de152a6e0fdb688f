/*
 * Plays a ten-fold summon in the real main menu and checks that the collection page's deck row has
 * caught up once the page is shown again. Drawn reads the progress text and upgrade dot from the
 * four unit cards, and Expected works out the same pairs from the roster, so the two arrays can be
 * compared directly.
 */
using System.Globalization;
using Jov.Engine;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Tests.Scenes.MainMenu;
using static Jov.Game.Tests.Scenes.MainMenu.MainMenuScene;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Collection.Formation;

public sealed class BattleDeckRowTests
{
    /// <summary>
    /// Lacks the slot number, which Drawn appends: 0 to 3.
    /// </summary>
    private const string Row = "Canvas/Pages/CollectionPage/Formation/Cards/FormationCard";

    // The row listens only while its page is shown; a summon on the summon page happens while it
    // is hidden, so showing the page again must redraw it from the roster.
    [Fact]
    public void The_battle_deck_row_shows_the_roster_after_a_summon_made_on_the_summon_page()
    {
        using var menu = MainMenuScene.Open(registry =>
        {
            // The fixed seed repeats the same summon on each run; it has to bring copies of a unit
            // in the deck, or the NotEqual check below fails.
            Runtime.Random.InitState(7);
            registry.ScoreManager!.SetScore(JOVScoreType.SummonScroll, 100);
            registry.ScoreManager!.SetScore(JOVScoreType.Coin, 100_000);
        });
        menu.Tab("CollectionTab");
        var before = Drawn();

        menu.Tab("SummonTab");
        menu.Game.Click(Find("Canvas/Pages/SummonPage/TenSummonButton"));
        menu.ClickWhenShown("OverlayCanvas/SummoningPanel/MultiSummoning/BackButton");
        menu.Tab("CollectionTab");

        var expected = Expected();
        // Makes sure the summon changed something the row shows. Otherwise a row that was never
        // redrawn would pass the next check.
        Assert.NotEqual(before, expected);
        Assert.Equal(expected, Drawn());
    }

    private static (string Progress, bool Dot)[] Drawn() =>
        Enumerable.Range(0, 4).Select(slot =>
        {
            var card = Find(Row + slot);
            return (card.Find("Found/Slider/SliderText")!.GetComponent<Label>()!.Text, card.Find("UpgradeAvailable")!.ActiveSelf);
        }).ToArray();

    // What the roster holds for the unit slots now.
    private static (string Progress, bool Dot)[] Expected()
    {
        var characters = Registry.CharacterManager!;
        return Enumerable.Range(0, 4).Select(slot =>
        {
            var data = characters.GetCharacterData(characters.GetDeckData(slot));
            if (data is null)
            {
                // An empty slot has no character data, and its card is expected to show no
                // progress and no dot.
                return ("", false);
            }
            // Whole floats print without decimals, so three copies where two are needed give
            // "3/2".
            float needed = characters.GetAmountNeededToLevelUp(data.LevelData);
            return (string.Format(CultureInfo.InvariantCulture, "{0}/{1}", data.AmountData, needed), characters.GetPotentialUpgradeLevel(data));
        }).ToArray();
    }
}
