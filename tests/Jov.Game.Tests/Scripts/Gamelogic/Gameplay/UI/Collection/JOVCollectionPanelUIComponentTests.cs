/*
 * Checks the collection page: the order of its character cards, what a card shows for owned and
 * unowned characters, the level-up dots with the tab badge, and the switch between the unit and
 * ability lists. Each test starts a GameTestHost and then calls Open from CollectionPageFixture,
 * passing a callback where it needs particular characters or currencies in the registry. It then
 * clicks, changes data through the managers or steps frames, and reads the outcome back from scene
 * objects found by name path.
 */
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Collection.CollectionPageFixture;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Collection;

public sealed class JOVCollectionPanelUIComponentTests
{
    [Fact]
    public void Cards_show_the_roster_owned_first_by_rarity_and_unowned_ones_with_their_arena()
    {
        using var game = new GameTestHost();
        var page = Open(game, registry => registry.CharacterManager!.SetCharacterAmount(Archer, 1));

        // Owned: Archer, Warrior (Common, tuning order), Harpy (Rare), Thunder Caster (Epic); then Cerberus.
        Assert.Equal([Archer, Warrior, 1005, ThunderCaster, Cerberus], page.Order("UnitList"));
        Assert.Equal([ShieldBearer, ArrowRain], page.Order("AbilityList"));

        var archer = page.Card(Archer);
        Assert.Equal("Level 1", Text(archer, "Found/Level/Text"));
        // One copy is held of the two needed for the next level, matching the single copy set when
        // the page was opened.
        Assert.Equal("1/2", Text(archer, "Found/Slider/SliderText"));
        Assert.True(Shown(archer, "Found/Equiped"));
        Assert.True(Shown(archer, "RarityCommon"));
        Assert.False(Shown(archer, "RarityEpic"));
        Assert.True(Interactable(archer));
        Assert.False(Shown(page.Card(ThunderCaster), "Found/Equiped"));

        var cerberus = page.Card(Cerberus);
        Assert.True(Shown(cerberus, "NotFound"));
        Assert.False(Shown(cerberus, "Found"));
        Assert.False(Shown(cerberus, "UpgradeAvailable"));
        Assert.Equal("Unlock At\nArena 6", Text(cerberus, "NotFound/UnlockAt"));
        Assert.True(Shown(cerberus, "RarityLegendary"));
        Assert.False(Interactable(cerberus));

        // Recording starts before the click, so an empty list proves that tapping an unowned card
        // raised nothing, and the closed detail window confirms it.
        var opened = GameState.Record(JOVEventName.OnClickCharacterCard);
        game.Click(cerberus);
        Assert.Empty(opened);
        Assert.False(page.Detail.ActiveSelf);
    }

    [Fact]
    public void A_character_gained_while_the_page_was_hidden_is_listed_with_the_owned_ones_when_it_is_shown_again()
    {
        using var game = new GameTestHost();
        // Removing the saved record makes Archer unowned, which moves it from first place to
        // behind the owned cards.
        var page = Open(game, registry => registry.CharacterManager!.GetJOVCharacterData().CharacterDatas.Remove(Archer));
        Assert.Equal([Warrior, 1005, ThunderCaster, Archer, Cerberus], page.Order("UnitList"));

        // Gained elsewhere (a summon) while the cards are disabled and hear nothing.
        page.Page.SetActive(false);
        page.Characters.AddCharacterAmount(Archer, 1);
        page.Page.SetActive(true);
        // The changed order is read after two frames, once the reactivated page has had time to
        // list its cards again.
        game.Host.Step(2);

        Assert.Equal([Archer, Warrior, 1005, ThunderCaster, Cerberus], page.Order("UnitList"));
        Assert.True(Shown(page.Card(Archer), "Found"));
    }

    /// <summary>
    /// The first row just meets the needs of level 1 with 2 copies and 50 coins. The next two rows
    /// are one copy or one coin short, and the last has plenty of both but no level left to buy.
    /// </summary>
    [Theory]
    [InlineData(2, 50, 1, true)]
    [InlineData(1, 50, 1, false)] // too few copies
    [InlineData(2, 49, 1, false)] // too few coins
    [InlineData(90, 100000, 10, false)] // highest level
    public void The_level_up_dot_follows_copies_coins_and_the_highest_level(int copies, int coins, int level, bool shown)
    {
        using var game = new GameTestHost();
        var page = Open(game, registry =>
        {
            registry.CharacterManager!.SetCharacterAmount(Archer, copies);
            registry.CharacterManager!.GetCharacterData(Archer)!.LevelData = level;
            registry.ScoreManager!.SetScore(JOVScoreType.Coin, coins);
        });
        Assert.Equal(shown, Shown(page.Card(Archer), "UpgradeAvailable"));
        // The first formation card must agree with the list card, so both displays follow the same
        // condition.
        Assert.Equal(shown, Shown(page.FormationCard(0), "UpgradeAvailable"));
    }

    [Fact]
    public void A_currency_change_refreshes_the_dots_and_the_tab_badge()
    {
        using var game = new GameTestHost();
        var page = Open(game, registry =>
        {
            // Copies are already sufficient while coins are zero, so the 50 coins added below are
            // the one thing that can turn the dot and the badge on.
            registry.CharacterManager!.SetCharacterAmount(Archer, 2);
            registry.ScoreManager!.SetScore(JOVScoreType.Coin, 0);
        });
        Assert.False(Shown(page.Card(Archer), "UpgradeAvailable"));
        Assert.False(Shown(page.Page, "Tabs/UnitsTab/Notification"));

        page.Registry.ScoreManager!.ChangeScoreByAmount(JOVScoreType.Coin, 50);
        game.Host.Step(1);

        Assert.True(Shown(page.Card(Archer), "UpgradeAvailable"));
        Assert.True(Shown(page.Page, "Tabs/UnitsTab/Notification"));
        Assert.False(Shown(page.Page, "Tabs/AbilitiesTab/Notification"));
    }

    [Fact]
    public void A_tab_brings_its_list_to_the_front_and_wears_the_chosen_look_and_the_unit_list_starts_in_front()
    {
        using var game = new GameTestHost();
        var page = Open(game);
        var lists = page.Page.Find("Lists")!.Transform;
        // Later siblings are drawn over earlier ones, so the list in front is the last child of
        // Lists.
        Assert.Equal("UnitList", lists.GetChild(lists.ChildCount - 1).Owner.Name);
        Assert.True(Shown(page.Page, "Tabs/UnitsTab/Chosen"));
        Assert.False(Shown(page.Page, "Tabs/AbilitiesTab/Chosen"));
        var tabs = GameState.Record(JOVEventName.OnClickCollectionTab);

        game.Click(page.Page.Find("Tabs/AbilitiesTab")!);

        Assert.Equal(JOVCharacterType.Ability, Assert.Single(tabs).Payload);
        Assert.Equal("AbilityList", lists.GetChild(lists.ChildCount - 1).Owner.Name);
        Assert.False(Shown(page.Page, "Tabs/UnitsTab/Chosen"));
        Assert.True(Shown(page.Page, "Tabs/AbilitiesTab/Chosen"));
        // The ability cards are now the ones under the pointer.
        var opened = GameState.Record(JOVEventName.OnClickCharacterCard);
        // The click goes through the host to the card's place on screen, so it reaches the ability
        // card because that list now lies in front.
        game.Click(page.Card(ShieldBearer));
        Assert.Equal(ShieldBearer, Assert.IsType<CharacterConfig>(Assert.Single(opened).Payload).UniqueId);
    }
}
