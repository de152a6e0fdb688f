/*
 * Checks the chances listed in the summon info panel against a summon config written for the test.
 * The config folder is filled before the host starts from it, then the panel is opened and closed
 * by clicks. Chance reads the shown text of one rarity's row.
 */
using Jov.Engine.UI;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Summon;

public sealed class JOVSummonInfoPanelUIComponentTests
{
    // At the first arena only common and rare characters can be summoned, so the epic and legendary weights count as 0.
    [Theory]
    [InlineData(1, 2, 10, "33%", "67%")]
    [InlineData(60, 30, 10, "67%", "33%")]
    [InlineData(60, 28, 0, "68%", "32%")]
    public void Shows_each_rarity_chance_from_the_weights_that_can_be_drawn(int common, int rare, int epic, string commonText, string rareText)
    {
        // Shares are taken over common plus rare: 1 of 3 gives 33%, and 60 of 88 is 68.18, shown
        // as 68%. Counting epic 10 and legendary 5 as well would make the first case 1 of 18.
        using var content = new ContentFolder().Write("SummonConfig",
            "{\"SummonSingalCost\":{\"ScoreType\":4,\"ScoreAmount\":1},\"SummonTenCost\":{\"ScoreType\":4,\"ScoreAmount\":9}," +
            "\"RarityProbabilities\":[" +
            $"{{\"RarityType\":1,\"Probability\":{common}}},{{\"RarityType\":3,\"Probability\":{rare}}}," +
            $"{{\"RarityType\":4,\"Probability\":{epic}}},{{\"RarityType\":5,\"Probability\":5}}]}}");
        using var game = new GameTestHost(contentDirectory: content.Path);
        var page = SummonPageFixture.Open(game, scrolls: 0);

        game.Click(page.Page.Find("Altar/InfoButton")!);

        Assert.True(page.Info.ActiveSelf);
        Assert.Equal(commonText, Chance(page, "Common"));
        Assert.Equal(rareText, Chance(page, "Rare"));
        // Epic has a weight of 10 in two cases and legendary 5 in all three, yet both rows must
        // read 0%.
        Assert.Equal("0%", Chance(page, "Epic"));
        Assert.Equal("0%", Chance(page, "Legendary"));

        game.Click(page.Info.Find("Window/Window/CloseButton")!);
        Assert.False(page.Info.ActiveSelf);
    }

    private static string Chance(SummonPageFixture page, string rarity) =>
        page.Info.Find("Window/Window/Row" + rarity + "/Chance")!.GetComponent<Label>()!.Text;
}
