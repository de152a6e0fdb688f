/*
 * Checks the shipped tuning tables against each other and against the game's own lookup and card
 * rules. The test class is constructed anew for each test, so the three configs are read again and
 * the fault list starts empty. A test walks its tables, reports through Check, which only records,
 * and ends with AssertNoFaults, which fails with the collected list. A file that is missing or
 * does not parse fails at once instead, as there is nothing left to examine.
 */
using System.Globalization;
using Jov.Game.Loading;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Tests.Content;

/// <summary>
/// The shipped character, summon and card tuning and the icon libraries: every record parses and
/// every cross-reference resolves. Each fault names its record and key, so one run lists them all.
/// </summary>
public class BattleContentTests
{
    /// <summary>
    /// A deck has five slots counted from 0, so the ability sits in the last one and slots 0 to 3
    /// take units.
    /// </summary>
    private const int DeckSlots = 5;
    private const int AbilitySlot = 4;
    /// <summary>
    /// Tiers count from 0: tier 0 is the unit as summoned, and tiers 1 and 2 are its upgrades.
    /// </summary>
    private const int Tiers = 3;

    /// <summary>
    /// The stats a spawnable character must list. An ability needs only LinePriority.
    /// </summary>
    private static readonly JOVStatType[] UnitStats =
        [JOVStatType.LinePriority, JOVStatType.Range, JOVStatType.AttackSpeed, JOVStatType.MovementSpeed, JOVStatType.Damage, JOVStatType.Health];

    private readonly List<string> _faults = new();
    private readonly JOVCharacterConfig _characters = Read<JOVCharacterConfig>("CharacterConfig");
    private readonly JOVSummonConfig _summon = Read<JOVSummonConfig>("SummonConfig");
    private readonly JOVCardConfig _cards = Read<JOVCardConfig>("CardConfig");

    /// <summary>
    /// Asserts directly instead of recording a fault. It runs in the field initialisers, so one
    /// broken config fails each test of this class, whichever table that test looks at. IsType also
    /// rejects a null record, such as one from a file holding only "null".
    /// </summary>
    private static T Read<T>(string key) where T : class
    {
        var path = Path.Combine(GameStartup.ContentDirectory, key + ".json");
        Assert.True(File.Exists(path), $"{key}: the file {path} is missing");
        Assert.True(JOVJson.TryDeserialize<T>(File.ReadAllText(path), out var record, out var error), $"{key}: does not parse ({error})");
        return Assert.IsType<T>(record);
    }

    /// <summary>
    /// A missing table reads as empty, which makes loops over it pass without a check. That is why
    /// the first test separately demands at least one row.
    /// </summary>
    private CharacterConfig[] Rows => _characters.CharacterConfigs ?? [];

    /// <summary>
    /// Gives the first match, or null for an unknown id. Repeated ids are reported by the stat
    /// table test, not here.
    /// </summary>
    private CharacterConfig? Row(int uniqueId) => Rows.FirstOrDefault(r => r.UniqueId == uniqueId);

    /// <summary>
    /// Records the fault and carries on. Callers build both strings before the call even when the
    /// check holds, so a message must not dereference something that may be null.
    /// </summary>
    private void Check(bool ok, string where, string what)
    {
        if (!ok)
        {
            _faults.Add($"{where}: {what}");
        }
    }

    /// <summary>
    /// Has to be the last call of a test that uses Check; without it recorded faults would go
    /// unnoticed and the test would pass.
    /// </summary>
    private void AssertNoFaults() => Assert.True(_faults.Count == 0, string.Join("\n", _faults));

    [Fact]
    public void Characters_have_full_stat_tables_unit_templates_and_level_up_tables()
    {
        var max = _characters.MaxLevel;
        Check(max >= 2, "CharacterConfig.MaxLevel", $"{max} leaves no level to gain");
        // The top level has nothing to gain, so a table needs one entry fewer than there are
        // levels: a MaxLevel of 10 needs at least 9 entries, for levels 1 to 9. A missing table
        // counts as a fault, and longer tables are accepted.
        Check(_characters.AmountToLevelUp is { } amounts && amounts.Length >= max - 1 && amounts.All(a => a > 0),
            "CharacterConfig.AmountToLevelUp", $"needs a positive entry for each level from 1 to {max - 1}");
        var costs = _characters.UpgradeCosts ?? [];
        Check(costs.Length >= max - 1, "CharacterConfig.UpgradeCosts", $"needs an entry for each level from 1 to {max - 1}");
        for (var i = 0; i < costs.Length; i++)
        {
            // The pattern fails on a null entry first, so ScoreType is read only from an existing
            // one. Enum.IsDefined then rejects a number in the file that matches no currency.
            Check(costs[i] is { ScoreType: not JOVScoreType.None, ScoreAmount: > 0 } && Enum.IsDefined(costs[i].ScoreType),
                $"CharacterConfig.UpgradeCosts[{i}]", "needs a currency and a positive amount");
        }
        Check(Rows.Length > 0, "CharacterConfig.CharacterConfigs", "is empty");
        // Grouping gives one fault per repeated id, however often it occurs.
        foreach (var duplicate in Rows.GroupBy(r => r.UniqueId).Where(g => g.Count() > 1))
        {
            Check(false, $"CharacterConfig.CharacterConfigs[{duplicate.Key}].UniqueId", "is used more than once");
        }
        foreach (var row in Rows)
        {
            var where = $"CharacterConfig.CharacterConfigs[{row.UniqueId}]";
            Check(!string.IsNullOrWhiteSpace(row.CharacterName), $"{where}.CharacterName", "is empty");
            Check(!string.IsNullOrWhiteSpace(row.Description), $"{where}.Description", "is empty");
            Check(row.CharacterType is JOVCharacterType.Spawnable or JOVCharacterType.Ability, $"{where}.CharacterType", $"{row.CharacterType} is not a kind");
            Check(row.RarityType != JOVRarityType.None && Enum.IsDefined(row.RarityType), $"{where}.RarityType", $"{(int)row.RarityType} is not a summonable rarity");
            var stats = row.CharacterStats ?? [];
            foreach (var stat in stats)
            {
                // Values are indexed by level with an entry for level 0, hence one more than
                // MaxLevel: a maximum of 10 needs exactly 11. A missing array compares as null and
                // is a fault.
                Check(stat.Values?.Length == max + 1, $"{where}.CharacterStats[{stat.StatType}].Values", $"needs one value for each level from 0 to {max}");
            }
            foreach (var twice in stats.GroupBy(s => s.StatType).Where(g => g.Count() > 1))
            {
                Check(false, $"{where}.CharacterStats[{twice.Key}]", "is listed more than once");
            }
            var required = row.CharacterType == JOVCharacterType.Ability ? [JOVStatType.LinePriority] : UnitStats;
            foreach (var type in required)
            {
                Check(stats.Any(s => s.StatType == type), $"{where}.CharacterStats", $"lacks {type}, which the battle needs");
            }
            // Passes when there is no AttackSpeed row at all; for units the check of required
            // stats above reports that.
            Check(stats.Where(s => s.StatType == JOVStatType.AttackSpeed).All(s => s.Values!.All(v => v > 0)), $"{where}.CharacterStats[AttackSpeed]", "must stay above 0");
            foreach (var shown in row.CollectionDetailShowStats ?? [])
            {
                Check(stats.Any(s => s.StatType == shown), $"{where}.CollectionDetailShowStats[{shown}]", "is not in CharacterStats");
            }
            // Tier 0 needs no upgrade row, so three tiers take exactly two rows.
            Check((row.UpgradeStats?.Length ?? 0) == Tiers - 1, $"{where}.UpgradeStats", $"needs one row for each tier from 1 to {Tiers - 1}");
            // Asks through the game's own lookup rather than reading the array, so the check holds
            // for whatever the lookup returns; None means the tier has no template.
            for (var tier = 0; tier < Tiers; tier++)
            {
                Check(row.GetCharacterMappings(tier) != Jov.Game.Scripts.Core.Managers.Tools.Pool.JOVPoolName.None, $"{where}.CharacterMappings[{tier}]", "has no unit template");
            }
            // Two tiers sharing a pool name make the distinct count smaller than the length. A
            // missing table compares 0 with 0 and passes here, leaving the tier loop above to deal
            // with it.
            Check((row.CharacterMappings ?? []).Select(m => m.PrefabPoolName).Distinct().Count() == (row.CharacterMappings?.Length ?? 0),
                $"{where}.CharacterMappings", "uses one template for two tiers");
        }
        AssertNoFaults();
    }

    [Fact]
    public void Counters_name_characters_of_the_same_kind_and_form_a_consistent_web()
    {
        foreach (var row in Rows)
        {
            var where = $"CharacterConfig.CharacterConfigs[{row.UniqueId}].CounterHelpers";
            foreach (var counter in row.CounterHelpers ?? [])
            {
                var other = Row(counter.CharacterUniqueId);
                Check(other is not null, $"{where}[{counter.CharacterUniqueId}]", "names no character");
                Check(counter.CharacterUniqueId != row.UniqueId, $"{where}[{counter.CharacterUniqueId}]", "names the character itself");
                Check(counter.CounterType != JOVCounterType.None && Enum.IsDefined(counter.CounterType), $"{where}[{counter.CharacterUniqueId}].CounterType", "is not a counter type");
                // Passes for an unknown character, which is already reported above, so one wrong
                // id does not produce a chain of follow-up faults.
                Check(other is null || other.CharacterType == row.CharacterType, $"{where}[{counter.CharacterUniqueId}]", "names a character of the other kind");
                // "Strong against me" on one side is "weak against it" on the other.
                var mirrored = IsStrong(counter.CounterType) ? [JOVCounterType.WeakMain, JOVCounterType.WeakSecondary] : new[] { JOVCounterType.StrongMain, JOVCounterType.StrongSecondary };
                // Only the direction has to match, not the rank: if A lists B as StrongMain, B may
                // list A as WeakMain or WeakSecondary. The fallback to true keeps an unknown
                // character from being reported twice.
                Check(other?.CounterHelpers?.Any(c => c.CharacterUniqueId == row.UniqueId && mirrored.Contains(c.CounterType)) ?? true,
                    $"{where}[{counter.CharacterUniqueId}]", $"is not mirrored in the counters of {counter.CharacterUniqueId}");
            }
            // Units need one entry of each of the four types, no more and no fewer. Abilities may
            // have any number, but the entries they do have must pass the checks above.
            if (row.CharacterType == JOVCharacterType.Spawnable)
            {
                foreach (var type in new[] { JOVCounterType.StrongMain, JOVCounterType.StrongSecondary, JOVCounterType.WeakMain, JOVCounterType.WeakSecondary })
                {
                    Check((row.CounterHelpers ?? []).Count(c => c.CounterType == type) == 1, where, $"needs exactly one {type} entry");
                }
            }
        }
        AssertNoFaults();
    }

    /// <summary>
    /// Anything else counts as the weak side, so its mirror is looked for among the strong types.
    /// </summary>
    private static bool IsStrong(JOVCounterType type) => type is JOVCounterType.StrongMain or JOVCounterType.StrongSecondary;

    [Fact]
    public void The_new_player_owns_known_characters_and_the_deck_puts_units_and_the_ability_in_their_slots()
    {
        var starting = _characters.StartingCharacters ?? [];
        Check(starting.Length > 0, "CharacterConfig.StartingCharacters", "is empty");
        Check(starting.Distinct().Count() == starting.Length, "CharacterConfig.StartingCharacters", "repeats a character");
        foreach (var id in starting)
        {
            Check(Row(id) is not null, $"CharacterConfig.StartingCharacters[{id}]", "names no character");
        }
        var deck = _characters.DeckCharacters ?? [];
        Check(deck.Length == DeckSlots, "CharacterConfig.DeckCharacters", $"needs {DeckSlots} slots");
        // -1 marks an empty slot. It is left out on both sides of the comparison, because several
        // empty slots are no repetition.
        Check(deck.Where(id => id != -1).Distinct().Count() == deck.Count(id => id != -1), "CharacterConfig.DeckCharacters", "repeats a character");
        for (var slot = 0; slot < deck.Length; slot++)
        {
            var where = $"CharacterConfig.DeckCharacters[{slot}]";
            // A unit slot may stay empty, the ability slot may not. The continue is needed because
            // -1 names no character and would fail the checks below.
            if (deck[slot] == -1)
            {
                Check(slot != AbilitySlot, where, "leaves the ability slot empty");
                continue;
            }
            var row = Row(deck[slot]);
            Check(row is not null, where, $"{deck[slot]} names no character");
            // The slot decides the kind: a unit in slot 4 is a fault, and so is an ability in
            // slots 0 to 3.
            Check(row is null || row.CharacterType == (slot == AbilitySlot ? JOVCharacterType.Ability : JOVCharacterType.Spawnable), where, $"{deck[slot]} is of the wrong kind for the slot");
            // A deck character the new player does not own is a fault, so a change to the deck may
            // need one to the starting characters too.
            Check(starting.Contains(deck[slot]), where, $"{deck[slot]} is not among the starting characters");
        }
        AssertNoFaults();
    }

    [Fact]
    public void Unlock_arenas_are_arenas_of_the_league_table_and_arena_one_has_something_to_summon()
    {
        var leagues = Path.Combine(GameStartup.ContentDirectory, "CombatConfig.json");
        // Null means there is no CombatConfig file, and the membership check below is then
        // skipped. An existing file without leagues gives an empty set instead, so every unlock
        // arena is reported.
        var arenas = File.Exists(leagues)
            ? (Read<JOVCombatConfig>("CombatConfig").LeagueConfigs ?? []).Select(l => l.ArenaNumber).ToHashSet()
            : null;
        foreach (var row in Rows)
        {
            var where = $"CharacterConfig.CharacterConfigs[{row.UniqueId}].UnlockArena";
            Check(row.UnlockArena >= 1, where, $"{row.UnlockArena} is below the first arena");
            Check(arenas is null || arenas.Contains(row.UnlockArena), where, $"arena {row.UnlockArena} is not in CombatConfig.LeagueConfigs");
        }
        var atStart = Rows.Where(r => r.UnlockArena <= 1).ToArray();
        // The weights come from the game's own roll code, given only the characters unlocked in
        // arena 1. A total of 0 would leave a new player's summon with nothing to pick from.
        Check(JOVRarityRoll.GetTotalWeight(JOVRarityRoll.GetEffectiveWeights(_summon.RarityProbabilities, atStart)) > 0,
            "SummonConfig.RarityProbabilities", "give no weight to any character summonable in arena 1");
        AssertNoFaults();
    }

    [Fact]
    public void Summons_have_prices_and_a_weight_for_every_rarity_in_use()
    {
        foreach (var (key, cost) in new[] { ("SummonSingalCost", _summon.SummonSingalCost), ("SummonTenCost", _summon.SummonTenCost) })
        {
            Check(cost is { ScoreType: not JOVScoreType.None, ScoreAmount: > 0 } && Enum.IsDefined(cost.ScoreType), $"SummonConfig.{key}", "needs a currency and a positive amount");
        }
        var weights = _summon.RarityProbabilities ?? [];
        foreach (var row in weights)
        {
            Check(row.Probability >= 0, $"SummonConfig.RarityProbabilities[{row.RarityType}]", "is negative");
        }
        // Only rarities that some character has need a positive weight; a rarity without
        // characters may have none or 0.
        foreach (var rarity in Rows.Select(r => r.RarityType).Distinct())
        {
            Check(weights.Any(w => w.RarityType == rarity && w.Probability > 0), "SummonConfig.RarityProbabilities", $"gives {rarity} characters no weight");
        }
        // An equal price is allowed: with a single summon at 100, ten may cost up to 1000. Missing
        // costs pass here because the loop above has reported them.
        Check(_summon.SummonTenCost is null || _summon.SummonSingalCost is null || _summon.SummonTenCost.ScoreAmount <= 10 * _summon.SummonSingalCost.ScoreAmount,
            "SummonConfig.SummonTenCost", "costs more than ten single summons");
        AssertNoFaults();
    }

    [Fact]
    public void Cards_belong_to_known_characters_fit_their_kind_and_work_on_configured_tiers()
    {
        var cards = _cards.CardConfigs ?? [];
        Check(cards.Length > 0, "CardConfig.CardConfigs", "is empty");
        foreach (var duplicate in cards.GroupBy(c => c.UniqueId).Where(g => g.Count() > 1))
        {
            Check(false, $"CardConfig.CardConfigs[{duplicate.Key}].UniqueId", "is used more than once");
        }
        foreach (var card in cards)
        {
            var where = $"CardConfig.CardConfigs[{card.UniqueId}]";
            var owner = Row(card.CharacterUniqueId);
            Check(owner is not null, $"{where}.CharacterUniqueId", $"{card.CharacterUniqueId} names no character");
            Check(!string.IsNullOrWhiteSpace(card.CardName), $"{where}.CardName", "is empty");
            Check(card.CardType != JOVCardType.None && Enum.IsDefined(card.CardType), $"{where}.CardType", "is not a card type");
            var abilityCard = card.CardType is JOVCardType.SummonAbility or JOVCardType.UpgradeAbility;
            // Compares two yes-or-no answers, so it fails both ways: an ability card on a unit and
            // a unit card on an ability.
            Check(owner is null || (owner.CharacterType == JOVCharacterType.Ability) == abilityCard, $"{where}.CardType", $"{card.CardType} does not fit a {owner?.CharacterType} character");
            // X is the first round and Y the last, both included, so X equal to Y is a valid
            // window of one round.
            Check(card.MinMaxPossibleRounds.X >= 1 && card.MinMaxPossibleRounds.X <= card.MinMaxPossibleRounds.Y, $"{where}.MinMaxPossibleRounds", "is not a window of rounds from round 1 on");
            Check(card.Probability > 0, $"{where}.Probability", "is never drawn");
            // UpgradeLevel is the tier the card works on, and the owner must have a template for
            // it whatever the card type.
            Check(owner is null || owner.GetCharacterMappings(card.UpgradeLevel) != Jov.Game.Scripts.Core.Managers.Tools.Pool.JOVPoolName.None, $"{where}.UpgradeLevel", $"tier {card.UpgradeLevel} has no unit template");
            // The fields checked here matter only to some card types, so each type is tested on
            // the ones it uses.
            switch (card.CardType)
            {
                case JOVCardType.SummonUnits or JOVCardType.SummonAbility:
                    Check(card.SummonAmount >= 1, $"{where}.SummonAmount", "summons nothing");
                    break;
                case JOVCardType.UpgradeUnits or JOVCardType.UpgradeAbility:
                    // X is the smallest group the card is offered for. If an upgrade needs 3 units
                    // and X is 2, a group of 2 could be offered an upgrade it cannot perform, so X
                    // must be at least 3.
                    Check(card.NeededUnitsToUpgrade >= 1 && card.MinMaxUnits.X >= card.NeededUnitsToUpgrade, $"{where}.MinMaxUnits", "offers the upgrade to a group too small to upgrade");
                    // An upgrade leads to the next tier, so that one needs a template as well: a
                    // card on tier 1 requires tier 2.
                    Check(owner is null || owner.GetCharacterMappings(card.UpgradeLevel + 1) != Jov.Game.Scripts.Core.Managers.Tools.Pool.JOVPoolName.None, $"{where}.UpgradeLevel", "upgrades to a tier without a unit template");
                    break;
                case JOVCardType.DoubleUnits:
                    Check(card.MinMaxUnits.X >= 1 && card.MinMaxUnits.X <= card.MinMaxUnits.Y, $"{where}.MinMaxUnits", "is not a range of group sizes");
                    break;
            }
        }
        foreach (var row in Rows)
        {
            var summonType = row.CharacterType == JOVCharacterType.Ability ? JOVCardType.SummonAbility : JOVCardType.SummonUnits;
            // Each character needs a summon card of its kind from the first round, because upgrade
            // and double cards work on groups that already exist.
            Check(cards.Any(c => c.CharacterUniqueId == row.UniqueId && c.CardType == summonType && c.MinMaxPossibleRounds.X <= 1),
                $"CardConfig.CardConfigs", $"{row.UniqueId} has no {summonType} card offered in round 1");
        }
        AssertNoFaults();
    }

    [Fact]
    public void Every_round_of_a_starting_deck_offers_a_real_choice()
    {
        var deck = (_characters.DeckCharacters ?? []).Where(id => id != -1).ToList();
        var cards = _cards.CardConfigs ?? [];
        var army = new List<JOVCombatCardHelper?>();

        // The army is empty in round 1, so this shows what the card rules offer before anything
        // has been summoned.
        var first = JOVCardRules.GetPossibleCards(cards, deck, 1, army);
        Check(first.Count >= JOVCardRules.CARDS_TO_DRAW, "CardConfig.CardConfigs", $"round 1 offers only {first.Count} cards");

        // After round 1 each unit of the deck has a group of its first summon card; each later
        // round must offer more than summons.
        foreach (var card in first.Where(c => c.CardType is JOVCardType.SummonUnits or JOVCardType.SummonAbility))
        {
            // Builds the group that playing the card would leave: as many units as it summons,
            // still on tier 0.
            army.Add(new JOVCombatCardHelper { CardConfig = card, Value = card.SummonAmount, CharacterLevelData = 2, UpgradeLevel = 0 });
        }
        for (var round = 2; round <= 5; round++)
        {
            // The army is not changed inside this loop, so rounds 2 to 5 are each tried against
            // the groups from round 1. Only the round number varies, which exposes gaps in the
            // cards' round windows.
            var offered = JOVCardRules.GetPossibleCards(cards, deck, round, army);
            Check(offered.Count >= JOVCardRules.CARDS_TO_DRAW, "CardConfig.CardConfigs", $"round {round} offers only {offered.Count} cards");
            // A deck can hold two summon kinds, for units and for the ability, so a third kind
            // proves that something besides summoning is offered.
            Check(offered.Select(c => c.CardType).Distinct().Count() >= 3, "CardConfig.CardConfigs", $"round {round} offers fewer than three kinds of card");
        }
        AssertNoFaults();
    }

    [Fact]
    public void Every_character_and_card_has_an_icon_in_its_sprite_library()
    {
        var characters = ReadLibrary("CharacterLibrary");
        var cards = ReadLibrary("CardLibrary");
        Check(characters.ResourcePath == JOVCharacterManager.ICONS_PATH + "/CharacterLibrary", "CharacterLibrary.ResourcePath", $"is not under {JOVCharacterManager.ICONS_PATH}");
        Check(cards.ResourcePath == JOVCardManager.ICONS_PATH + "/CardLibrary", "CardLibrary.ResourcePath", $"is not under {JOVCardManager.ICONS_PATH}");
        foreach (var row in Rows)
        {
            // The character library keeps its icons under one fixed category, with the character
            // id as the label.
            Check(HasEntry(characters, JOVCharacterManager.ICONS_CATEGORY, row.UniqueId), "CharacterLibrary.Entries", $"has no icon for character {row.UniqueId}");
        }
        foreach (var card in _cards.CardConfigs ?? [])
        {
            // The card library is keyed differently: the category is the owning character's id and
            // the label is the card's id. Moving a card to another character therefore means
            // moving its icon entry too.
            Check(HasEntry(cards, Text(card.CharacterUniqueId), card.UniqueId), "CardLibrary.Entries", $"has no icon for card {card.UniqueId} of character {card.CharacterUniqueId}");
        }
        foreach (var (name, library) in new[] { ("CharacterLibrary", characters), ("CardLibrary", cards) })
        {
            foreach (var entry in library.Entries ?? [])
            {
                // Sprite is a path below the assets directory without its extension, which is
                // added here.
                var file = Path.Combine(GameAssetLoader.AssetsDirectory, entry.Sprite + ".png");
                Check(File.Exists(file), $"{name}.Entries[{entry.Category}/{entry.Label}].Sprite", $"{entry.Sprite} has no PNG file");
            }
        }
        AssertNoFaults();
    }

    /// <summary>
    /// Fails at once like Read, since a missing library would otherwise show up as one fault for
    /// every icon.
    /// </summary>
    private static SpriteLibraryManifest ReadLibrary(string name)
    {
        var path = Path.Combine(GameAssetLoader.AssetsDirectory, GameAssetLoader.LIBRARIES_FOLDER, name + ".json");
        Assert.True(File.Exists(path), $"{name}: the file {path} is missing");
        return Assert.IsType<SpriteLibraryManifest>(JOVJson.Deserialize<SpriteLibraryManifest>(File.ReadAllText(path)));
    }

    /// <summary>
    /// Ids are stored as text in the library, so the label is converted before an exact comparison.
    /// </summary>
    private static bool HasEntry(SpriteLibraryManifest library, string category, int label) =>
        (library.Entries ?? []).Any(e => e.Category == category && e.Label == Text(label));

    /// <summary>
    /// The invariant culture keeps the text of an id the same on every machine, so it matches the
    /// library's keys.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
