/*
 * Checks that playing a combat card keeps two things in step: the army list, whose groups hold a
 * unit count in Value, and the units standing on the battlefield. Tests that play cards open a
 * BattlefieldFixture, pass one list through successive plays and then compare its groups with the
 * units counted on the field. The order of plays matters, because doubles and upgrades work on the
 * groups that earlier summons left in that list.
 */
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.CardActivators;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat.CardActivators;

public sealed class JOVCardActionTests
{
    private const int Warrior = 1004;

    /// <summary>
    /// The tier is written to both the config and the helper, so they agree whichever one an action
    /// reads. The level belongs to the helper alone and keeps otherwise equal groups apart.
    /// </summary>
    private static JOVCombatCardHelper Card(JOVCardType type, int tier = 0, int level = 0, int summon = 0, int needed = 0) => new()
    {
        CardConfig = new CardConfig
        {
            UniqueId = 1,
            CharacterUniqueId = Warrior,
            CardType = type,
            UpgradeLevel = tier,
            SummonAmount = summon,
            NeededUnitsToUpgrade = needed,
        },
        UpgradeLevel = tier,
        CharacterLevelData = level,
    };

    /// <summary>
    /// The ref points at this method's own parameter, so a test sees groups added to or removed
    /// from its list, but would not see the list replaced by another one. A card without an action
    /// fails at the type assertion.
    /// </summary>
    private static void Play(JOVCharacterManagerComponent registry, List<JOVCombatCardHelper> army, JOVCombatCardHelper card, bool isAI = false) =>
        Assert.IsAssignableFrom<JOVCardAction>(JOVCardAction.Factory(card)).Activate(registry, isAI, ref army);

    private static int OnField(JOVCharacterManagerComponent registry, int tier, bool isAI = false) =>
        (isAI ? registry.EnemyCharacters : registry.PlayerCharacters).Count(u => u.UpgradeLevel == tier && u.CharacterConfig!.UniqueId == Warrior);

    /// <summary>
    /// The null rows expect no action rather than an exception. No battlefield is opened here,
    /// since making an action, unlike activating it, touches no units.
    /// </summary>
    [Theory]
    [InlineData(JOVCardType.SummonUnits, typeof(JOVCardAction_SummonUnits))]
    [InlineData(JOVCardType.SummonAbility, typeof(JOVCardAction_SummonUnits))]
    [InlineData(JOVCardType.UpgradeUnits, typeof(JOVCardAction_UpgradeUnits))]
    [InlineData(JOVCardType.UpgradeAbility, typeof(JOVCardAction_UpgradeUnits))]
    [InlineData(JOVCardType.DoubleUnits, typeof(JOVCardAction_DoubleUnits))]
    [InlineData((JOVCardType)0, null)]
    [InlineData((JOVCardType)9, null)]
    public void The_factory_makes_the_action_of_the_card_type(JOVCardType type, Type? action)
    {
        Assert.Equal(action, JOVCardAction.Factory(Card(type))?.GetType());
    }

    [Fact]
    public void A_card_without_config_makes_no_action_and_says_so()
    {
        // Nothing is spawned; the fixture is here for its host, whose log is read below.
        using var field = BattlefieldFixture.Open();

        Assert.Null(JOVCardAction.Factory(new JOVCombatCardHelper()));

        Assert.Contains(field.Game.Host.LogEntries, e => e.Message.EndsWith("CardConfig is null, cannot create card action.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Levels 0 and 0 give one group of 3 + 2 = 5, while levels 0 and 2 leave groups of 3 and 2.
    /// Five units stand on the field either way, so grouping affects the bookkeeping only.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 5)]
    [InlineData(0, 2, 2, 3)]
    public void Summons_of_one_character_tier_and_level_merge_and_another_level_makes_a_new_group(int firstLevel, int secondLevel, int groups, int firstGroup)
    {
        using var field = BattlefieldFixture.Open();
        var army = new List<JOVCombatCardHelper>();

        Play(field.Registry, army, Card(JOVCardType.SummonUnits, level: firstLevel, summon: 3));
        Play(field.Registry, army, Card(JOVCardType.SummonUnits, level: secondLevel, summon: 2));

        Assert.Equal(groups, army.Count);
        Assert.Equal(firstGroup, army[0].Value);
        Assert.Equal(5, OnField(field.Registry, 0));
    }

    /// <summary>
    /// The zero row plays a double on an empty army, which must not leave an empty group behind.
    /// </summary>
    [Theory]
    [InlineData(4, 8, 4)]
    [InlineData(0, 0, 0)]
    public void A_double_doubles_the_group_and_spawns_the_added_units(int group, int after, int spawned)
    {
        using var field = BattlefieldFixture.Open();
        var army = new List<JOVCombatCardHelper>();
        if (group > 0)
        {
            Play(field.Registry, army, Card(JOVCardType.SummonUnits, summon: group), isAI: true);
        }
        // Counted after the summon, so the difference below holds only the units the double added.
        var before = OnField(field.Registry, 0, isAI: true);

        // The double card's level is not compared.
        Play(field.Registry, army, Card(JOVCardType.DoubleUnits, level: 3), isAI: true);

        Assert.Equal(after, army.Sum(g => g.Value));
        Assert.Equal(group > 0 ? 1 : 0, army.Count);
        Assert.Equal(spawned, OnField(field.Registry, 0, isAI: true) - before);
    }

    /// <summary>
    /// With 5 units and 2 needed, two upgrade and 5 - 2 * 2 = 1 stays; with 1 unit none do. A need
    /// of 0 upgrades the units one for one.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 1, 2)]
    [InlineData(4, 2, 0, 2)]
    [InlineData(1, 2, 1, 0)]
    [InlineData(5, 0, 0, 5)]
    [InlineData(6, 4, 2, 1)]
    public void An_upgrade_turns_every_needed_units_into_one_of_the_next_tier_and_the_rest_come_back(int group, int needed, int rest, int upgraded)
    {
        using var field = BattlefieldFixture.Open();
        var army = new List<JOVCombatCardHelper>();
        Play(field.Registry, army, Card(JOVCardType.SummonUnits, summon: group));

        Play(field.Registry, army, Card(JOVCardType.UpgradeUnits, needed: needed));

        Assert.Equal(rest, OnField(field.Registry, 0));
        Assert.Equal(upgraded, OnField(field.Registry, 1));
        // SingleOrDefault throws if two groups share the tier, so this also proves they were
        // merged. The check that follows tells a missing group from one left at zero.
        Assert.Equal(rest, army.SingleOrDefault(g => g.UpgradeLevel == 0)?.Value ?? 0);
        Assert.Equal(rest > 0, army.Any(g => g.UpgradeLevel == 0));
        Assert.Equal(upgraded, army.SingleOrDefault(g => g.UpgradeLevel == 1)?.Value ?? 0);
        Assert.Equal(upgraded > 0, army.Any(g => g.UpgradeLevel == 1));
    }

    [Fact]
    public void An_upgrade_adds_to_an_existing_next_tier_group_and_without_a_group_changes_nothing()
    {
        using var field = BattlefieldFixture.Open();
        var army = new List<JOVCombatCardHelper>();
        Play(field.Registry, army, Card(JOVCardType.SummonUnits, tier: 1, summon: 1));
        // The card's tier, 0 here, is the tier it consumes. Only a tier 1 group exists yet, so
        // nothing changes.
        Play(field.Registry, army, Card(JOVCardType.UpgradeUnits, needed: 2));
        Assert.Single(army);

        Play(field.Registry, army, Card(JOVCardType.SummonUnits, summon: 4));
        Play(field.Registry, army, Card(JOVCardType.UpgradeUnits, needed: 2));

        // Four units at two apiece make 2, which join the 1 already there; the emptied tier 0
        // group is gone from the list.
        Assert.Equal(3, Assert.Single(army).Value);
        Assert.Equal(3, OnField(field.Registry, 1));
        Assert.Equal(0, OnField(field.Registry, 0));
    }

    [Fact]
    public void A_respawned_army_holds_the_same_counts_as_before_the_field_was_cleared()
    {
        using var field = BattlefieldFixture.Open();
        var army = new List<JOVCombatCardHelper>();
        Play(field.Registry, army, Card(JOVCardType.SummonUnits, summon: 5), isAI: true);
        Play(field.Registry, army, Card(JOVCardType.UpgradeUnits, needed: 2), isAI: true);
        Play(field.Registry, army, Card(JOVCardType.DoubleUnits, tier: 1), isAI: true);
        // Five summoned units become 2 of tier 1 with 1 left over, and doubling tier 1 makes 4.
        var counts = (OnField(field.Registry, 0, true), OnField(field.Registry, 1, true));
        Assert.Equal((1, 4), counts);

        // Clearing the field leaves the army list as it was, and that list is what the respawn
        // rebuilds the units from.
        field.Registry.KillAll();
        field.Registry.Respawn(army, isPlayer: false);

        Assert.Equal(counts, (OnField(field.Registry, 0, true), OnField(field.Registry, 1, true)));
        Assert.Empty(field.Registry.PlayerCharacters);
    }
}
