/*
 * Checks the character detail from the tap on a collection card to its effects on roster, purse,
 * deck and the other cards. Each test opens a CollectionPageFixture on its own game, usually after
 * Give has set copies and coins, then clicks as a player would and reads labels and flags by path.
 * Results are compared with the managers in the registry as well as with the screen, so a view
 * that changes without the data, or the other way round, is noticed. The stat and card checks take
 * their expected values from the loaded configs.
 */
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection.Formation;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Collection.CollectionPageFixture;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Collection;

public sealed class JOVCollectionDetailPanelUIComponentTests
{
    /// <summary>
    /// Prefix for paths that start at page.Detail, which is the Holder inside the panel.
    /// </summary>
    private const string Window = "Window/";

    [Fact]
    public void Tapping_a_card_opens_the_detail_and_a_level_up_pays_and_redraws_the_cards()
    {
        using var game = new GameTestHost();
        // A level-up from level 1 takes 2 copies and 50 coins, so these amounts pay for one and
        // leave 1 copy and 1,200 coins.
        var page = Open(game, registry => Give(registry, Archer, copies: 3, coins: 1250));

        game.Click(page.Card(Archer));

        var detail = page.Detail;
        Assert.True(detail.ActiveSelf);
        Assert.Equal("Archer", Text(detail, Window + "NameText"));
        Assert.Equal("Common", Text(detail, Window + "RarityText"));
        Assert.Equal("1", Text(detail, Window + "Portrait/LevelBadge/LevelText"));
        // Owned copies over needed copies; the first number is not capped at the second.
        Assert.Equal("3/2", Text(detail, Window + "Slider/SliderText"));
        Assert.Equal("<color=#66FF66>1,250</color> / 50", Text(detail, Window + "UpgradeButton/Price/CostText"));
        Assert.True(Interactable(detail.Find(Window + "UpgradeButton")!));
        Assert.False(Shown(detail, Window + "UpgradeButton/Grey"));
        // Archer shows Damage, Health, Range and Attack Speed only.
        Assert.True(Shown(detail, Window + "Stats/StatDamage"));
        Assert.False(Shown(detail, Window + "Stats/StatBounce"));
        var archer = page.Characters.GetCharacterConfig(Archer)!;
        // The value at level 1 plus the gain level 2 would bring, worked out from the config
        // instead of written down here.
        Assert.Equal(StatText(archer, JOVStatType.Health, 1), Text(detail, Window + "Stats/StatHealth/Inner/Value"));

        game.Click(detail.Find(Window + "UpgradeButton")!);

        var owned = page.Characters.GetCharacterData(Archer)!;
        Assert.Equal(2, owned.LevelData);
        Assert.Equal(1, owned.AmountData);
        Assert.Equal(1200, page.Registry.ScoreManager!.GetScore(JOVScoreType.Coin));
        Assert.Equal("2", Text(detail, Window + "Portrait/LevelBadge/LevelText"));
        // The one copy left over, against the 4 that level 2 asks for.
        Assert.Equal("1/4", Text(detail, Window + "Slider/SliderText"));
        Assert.Equal(StatText(archer, JOVStatType.Health, 2), Text(detail, Window + "Stats/StatHealth/Inner/Value"));
        // Too few copies for the next level: disabled and greyed, but the price stays green.
        Assert.False(Interactable(detail.Find(Window + "UpgradeButton")!));
        Assert.True(Shown(detail, Window + "UpgradeButton/Grey"));
        // Only the colour is compared, so the price of the next level is not fixed by this test.
        Assert.StartsWith("<color=#66FF66>", Text(detail, Window + "UpgradeButton/Price/CostText"), StringComparison.Ordinal);
        // The collection card heard the change.
        Assert.Equal("Level 2", Text(page.Card(Archer), "Found/Level/Text"));
        // Archer holds slot 0 of the deck, so its card in the formation row has to follow too.
        Assert.Equal("Level 2", Text(page.FormationCard(0), "Found/Level/Text"));
    }

    [Fact]
    public void Too_few_coins_turns_the_price_red_and_the_highest_level_shows_max_without_grey()
    {
        using var game = new GameTestHost();
        var page = Open(game, registry =>
        {
            Give(registry, Archer, copies: 5, coins: 10);
            // Give sets the purse and does not add to it, so there are still 10 coins. The 200
            // copies keep a lack of copies from being the reason for the disabled button.
            Give(registry, Warrior, copies: 200, coins: 10);
            registry.CharacterManager!.GetCharacterData(Warrior)!.LevelData = 10;
        });
        var detail = page.Detail;
        // Found while the detail is still closed and used for both characters, since the same
        // panel is refilled for each card.
        var upgrade = detail.Find(Window + "UpgradeButton")!;

        game.Click(page.Card(Archer));
        Assert.Equal("<color=#CC2929>10</color> / 50", Text(detail, Window + "UpgradeButton/Price/CostText"));
        Assert.False(Interactable(upgrade));
        Assert.True(Shown(detail, Window + "UpgradeButton/Grey"));
        Assert.False(Shown(detail, Window + "UpgradeButton/UpgradeMax"));

        // The detail is on the overlay canvas above the page, so it is closed before the next card
        // is tapped.
        game.Click(detail.Find(Window + "CloseButton")!);
        Assert.False(detail.ActiveSelf);
        game.Click(page.Card(Warrior));
        Assert.Equal("Warrior", Text(detail, Window + "NameText"));
        Assert.False(Interactable(upgrade));
        Assert.False(Shown(detail, Window + "UpgradeButton/Grey"));
        Assert.True(Shown(detail, Window + "UpgradeButton/UpgradeMax"));

        // A raised level-up at the highest level changes nothing.
        page.Registry.CharacterManager!.TryUpgradeCharacterLevel(page.Characters.GetCharacterConfig(Warrior));
        Assert.Equal(10, page.Characters.GetCharacterData(Warrior)!.LevelData);
    }

    [Fact]
    public void Use_on_an_ability_fills_slot_four_and_on_a_unit_opens_the_slot_choice_which_replaces_the_chosen_slot()
    {
        using var game = new GameTestHost();
        // Arrow Rain is not owned at the start; one copy is enough to make it usable.
        var page = Open(game, registry => registry.CharacterManager!.SetCharacterAmount(ArrowRain, 1));
        // Recording starts after the page is open and goes on through the test, so the list holds
        // the ability's switch first and the unit's after it.
        var switched = GameState.Record(JOVEventName.OnSwitchCharacterCard);

        game.Click(page.Page.Find("Tabs/AbilitiesTab")!);
        game.Click(page.Card(ArrowRain));
        Assert.True(Interactable(page.Detail.Find(Window + "UseButton")!));
        game.Click(page.Detail.Find(Window + "UseButton")!);

        // Slot 4 is the deck's ability slot. With no choice to make, the card goes straight in,
        // the slot choice stays closed and the event carries the slot number.
        Assert.Equal(ArrowRain, page.Characters.GetDeckData(4));
        Assert.Equal(4, Assert.Single(switched).Payload);
        Assert.False(page.Detail.ActiveSelf);
        Assert.False(page.Switch.ActiveSelf);
        Assert.False(Shown(page.Card(ShieldBearer), "Found/Equiped"));
        Assert.True(Shown(page.Card(ArrowRain), "Found/Equiped"));

        // A unit in the deck cannot be used again.
        game.Click(page.Page.Find("Tabs/UnitsTab")!);
        game.Click(page.Card(Archer));
        Assert.False(Interactable(page.Detail.Find(Window + "UseButton")!));
        Assert.True(Shown(page.Detail, Window + "UseButton/Grey"));
        game.Click(page.Detail.Find(Window + "CloseButton")!);

        game.Click(page.Card(ThunderCaster));
        game.Click(page.Detail.Find(Window + "UseButton")!);
        Assert.True(page.Switch.ActiveSelf);
        // Before the swap, slot 1 still shows Warrior at level 1.
        Assert.Equal("Level 1", Text(page.SwitchCard(1), "Found/Level/Text"));

        game.Click(page.SwitchCard(1));

        Assert.Equal(ThunderCaster, page.Characters.GetDeckData(1));
        Assert.False(page.Switch.ActiveSelf);
        // The last entry is the unit's switch; the first one came from the ability.
        Assert.Equal(1, switched[^1].Payload);
        Assert.Same(page.Characters.GetCharacterConfig(ThunderCaster),
            page.FormationCard(1).GetComponent<JOVFormationCardUIComponent>()!.CharacterConfig);
        Assert.True(Shown(page.Card(ThunderCaster), "Found/Equiped"));
        // Warrior was in slot 1 and loses its mark to the card that replaced it.
        Assert.False(Shown(page.Card(Warrior), "Found/Equiped"));
    }

    [Fact]
    public void A_page_change_closes_the_slot_choice_without_touching_the_deck_and_an_empty_slot_keeps_its_card()
    {
        using var game = new GameTestHost();
        var page = Open(game);
        var deck = page.Characters.GetDeck();
        // The starting deck has -1 in slot 3; its card stays in the row, with the text "Empty" and
        // no config.
        Assert.Equal("Empty", Text(page.FormationCard(3), "Found/Level/Text"));
        Assert.Null(page.FormationCard(3).GetComponent<JOVFormationCardUIComponent>()!.CharacterConfig);
        // Redrawing the empty slot (every coin change does) reports no tuning fault.
        game.Crash.Clear();
        // The messages collected so far were just cleared, so one found below comes from this
        // redraw and not from loading.
        page.Registry.ScoreManager!.ChangeScoreByAmount(JOVScoreType.Coin, 5);
        Assert.DoesNotContain(game.Crash.ExceptionMessages, m => m.Contains("UniqueId = -1", StringComparison.Ordinal));

        game.Click(page.Card(ThunderCaster));
        game.Click(page.Detail.Find(Window + "UseButton")!);
        Assert.True(page.Switch.ActiveSelf);

        // The fixture's bottom bar has no buttons, so the page change is raised on the bus
        // directly.
        Jov.Game.Scripts.Core.JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnClickBottomButton, JOVBottomButtonType.Lobby);
        game.Host.Step(1);

        Assert.False(page.Switch.ActiveSelf);
        Assert.Equal(deck, page.Characters.GetDeck());
    }

    [Fact]
    public void A_level_up_that_reaches_a_card_unlock_level_opens_its_more_info_three_seconds_later()
    {
        using var game = new GameTestHost();
        // Exactly the price of one level-up from level 1.
        var page = Open(game, registry => Give(registry, Archer, copies: 2, coins: 50));
        // The holder shows only the cards marked for the detail, so the counts below must leave
        // out the others.
        var archerCards = page.Registry.CardManager!.GetAllCharacterCards(Archer).Where(c => c.ShowInCollectionDetail).ToList();
        // Twin Archers unlock at level 2.
        var unlocking = archerCards.Single(c => c.UnlockCharacterLevel == 2);
        // MoreInfo sits next to the Holder in the panel, so it cannot be reached through
        // page.Detail.
        var moreInfo = page.Layout.Panel(Jov.Game.Scenes.MainMenu.MainMenuPanels.CharacterDetail).Find("MoreInfo")!;

        game.Click(page.Card(Archer));
        var holder = page.Detail.Find(Window + "Cards/CardHolder")!;
        Assert.Equal(archerCards.Count, holder.Transform.ChildCount);
        Assert.False(moreInfo.Find("Panel")!.ActiveSelf);

        game.Click(page.Detail.Find(Window + "UpgradeButton")!);
        // The card views are rebuilt, not added to.
        Assert.Equal(archerCards.Count, holder.Transform.ChildCount);
        // After one second only the blocker is up. The further 2.2 make 3.2 seconds, just past the
        // wait of three.
        game.Host.RunSeconds(1.0);
        Assert.True(moreInfo.Find("BlockBg")!.ActiveSelf);
        Assert.False(moreInfo.Find("Panel")!.ActiveSelf);
        game.Host.RunSeconds(2.2);

        Assert.True(moreInfo.Find("Panel")!.ActiveSelf);
        Assert.False(moreInfo.Find("BlockBg")!.ActiveSelf);
        // A card without a description is expected to leave the label empty.
        Assert.Equal(unlocking.Description ?? string.Empty, Text(moreInfo, "Panel/Window/DescriptionText"));
        Assert.Equal(string.Empty, Text(moreInfo, "Panel/Window/TitleText"));
    }

    // A card looks here as it does when a battle offers it: the back of its character's rarity and its own type.
    [Theory]
    [InlineData(Archer)]
    [InlineData(ThunderCaster)]
    [InlineData(1005)]
    public void Each_card_of_the_detail_wears_the_back_of_its_rarity_and_type(int uniqueId)
    {
        // The three ids are a Common, an Epic and a Rare character, so the backs of three rarities
        // are looked up.
        using var game = new GameTestHost();
        var page = Open(game, registry => Give(registry, uniqueId, copies: 1, coins: 0));

        game.Click(page.Card(uniqueId));

        var views = page.Detail.Find(Window + "Cards/CardHolder")!.Transform.Children
            .Select(child => child.Owner.GetComponent<Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection.JOVCollectionDetailCardPrefabUIComponent>()!)
            .ToList();
        // Assert.All passes on an empty list, so without this check a detail that shows no cards
        // would go unnoticed.
        Assert.NotEmpty(views);
        var rarity = page.Characters.GetCharacterConfig(uniqueId)!.RarityType;
        Assert.All(views, view =>
        {
            var expected = Jov.Engine.Runtime.Resources.Load<Jov.Engine.Rendering.Sprite>("Icons/CardBacks/" + rarity + view.CardConfig!.CardType);
            // If the sprite did not load, Same would accept a card without a back, as both sides
            // would be null.
            Assert.NotNull(expected);
            Assert.Same(expected, view.Owner.Find("CardBack")!.GetComponent<Jov.Engine.UI.Image>()!.Sprite);
        });
    }

    /// <summary>
    /// Both values replace what was there, so a second call for another character also resets the
    /// coins.
    /// </summary>
    private static void Give(JOVGamelogic registry, int uniqueId, int copies, int coins)
    {
        registry.CharacterManager!.SetCharacterAmount(uniqueId, copies);
        registry.ScoreManager!.SetScore(JOVScoreType.Coin, coins);
    }

    /// <summary>
    /// Builds the text the detail should show for a stat. A value of 100 that becomes 110 at the
    /// next level gives "100" followed by a green "+10"; without a gain it is just "100". Thousands
    /// are grouped with commas, whatever the machine's culture.
    /// </summary>
    private static string StatText(CharacterConfig config, JOVStatType stat, int level)
    {
        var now = config.GetFinalStat(stat, level, 0);
        var gain = config.GetFinalStat(stat, level + 1, 0) - now;
        var text = now.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        return gain > 0 ? text + " <color=#40FF40>+" + gain.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + "</color>" : text;
    }
}
