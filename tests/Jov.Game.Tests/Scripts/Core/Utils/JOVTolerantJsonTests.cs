/*
 * Round-trips stored records through JOVTolerantJson to show what survives when part of the text
 * can't be read. Read gives a record, a list of skipped parts and, when there is no record, an
 * error; JOVJson.Serialize and WriteBack then turn the record and its skipped parts into text
 * again. Names the record doesn't know are put back on write, whereas a bad value in a known place
 * is lost alone. Text that isn't one complete JSON object gives no record at all.
 */
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Tests.Scripts.Core.Utils;

public class JOVTolerantJsonTests
{
    /// <summary>
    /// Kept parts are written after the known ones, so Ruby moves from the front to behind Gem.
    /// Parts that aren't kept leave a gap or a default: [1,"x",3] becomes [1,3], and the level
    /// "high" becomes 0. Fields missing from the stored text are written with their defaults, which
    /// is why the JOVCombatData rows gain pe, lo, ma and cu. Places are written with dots for names
    /// and brackets for list positions, counted in the stored text, as in da[1].
    /// </summary>
    public static TheoryData<string, string, string, string, bool> PartlyReadable() => new()
    {
        // record type, stored text, what a read then a write keeps, skipped places, kept on write
        { nameof(JOVScoreData), "{\"s\":{\"Ruby\":3,\"Coin\":5000,\"Gem\":70},\"t\":{\"Coin\":9000}}",
            "{\"s\":{\"Coin\":5000,\"Gem\":70,\"Ruby\":3},\"t\":{\"Coin\":9000}}", "s.Ruby", true },
        { nameof(JOVScoreData), "{\"s\":{\"Coin\":5000},\"t\":{\"Coin\":9000,\"Ruby\":8}}",
            "{\"s\":{\"Coin\":5000},\"t\":{\"Coin\":9000,\"Ruby\":8}}", "t.Ruby", true },
        { nameof(JOVOpponentData), "{\"ma\":[true],\"di\":{\"Luck\":4,\"CharacterLevel\":2}}",
            "{\"ma\":[true],\"di\":{\"CharacterLevel\":2,\"Luck\":4}}", "di.Luck", true },
        { nameof(JOVSoundData), "{\"SoundDatas\":{\"Voice\":false,\"Music\":false}}",
            "{\"SoundDatas\":{\"Music\":false,\"Voice\":false}}", "SoundDatas.Voice", true },
        { nameof(JOVCombatData), "{\"tr\":120,\"zz\":{\"a\":1},\"wa\":3}",
            "{\"tr\":120,\"pe\":0,\"wa\":3,\"lo\":0,\"ma\":1,\"cu\":1,\"zz\":{\"a\":1}}", "zz", true },
        { nameof(JOVCharacterData), "{\"da\":[1,\"x\",3],\"he\":{\"1\":{\"l\":4,\"m\":2}}}",
            "{\"da\":[1,3],\"he\":{\"1\":{\"l\":4,\"m\":2}}}", "da[1]", false },
        { nameof(JOVCharacterData), "{\"da\":[1],\"he\":{\"1\":{\"l\":4,\"m\":2},\"2\":{\"l\":\"high\",\"m\":1},\"3\":{\"l\":1,\"m\":1}}}",
            "{\"da\":[1],\"he\":{\"1\":{\"l\":4,\"m\":2},\"2\":{\"l\":0,\"m\":1},\"3\":{\"l\":1,\"m\":1}}}", "he.2.l", false },
        { nameof(JOVCombatData), "{\"tr\":\"many\",\"wa\":3}",
            "{\"tr\":0,\"pe\":0,\"wa\":3,\"lo\":0,\"ma\":1,\"cu\":1}", "tr", false },
    };

    [Theory]
    [MemberData(nameof(PartlyReadable))]
    public void One_unreadable_part_costs_nothing_else_and_unknown_parts_are_written_back(
        string typeName, string stored, string rewritten, string skipped, bool keptOnWrite)
    {
        var (written, parts) = RoundTrip(typeName, stored);

        Assert.Equal(rewritten, written);
        // Each row damages one place, so a second reported part would mean the fault had spread to
        // its neighbours.
        var part = Assert.Single(parts);
        Assert.Equal((skipped, keptOnWrite), (part.Where, part.KeptOnWrite));
    }

    // Reads the stored text as the named record type, then writes the record as its next save would.
    private static (string Written, IReadOnlyList<JOVSkippedPart> Skipped) RoundTrip(string typeName, string stored)
    {
        // Looks the type up by its simple name, so Single throws if the game assembly holds no
        // such type or more than one.
        var type = typeof(JOVScoreData).Assembly.GetTypes().Single(t => t.Name == typeName);
        // Read is generic and the type is known only at run time, so the helper is closed over it
        // by reflection. A failed assertion inside it surfaces wrapped in a
        // TargetInvocationException.
        var read = typeof(JOVTolerantJsonTests).GetMethod(nameof(ReadAndWrite), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .MakeGenericMethod(type);
        return ((string, IReadOnlyList<JOVSkippedPart>))read.Invoke(null, [stored])!;
    }

    private static (string, IReadOnlyList<JOVSkippedPart>) ReadAndWrite<T>(string stored) where T : class
    {
        var read = JOVTolerantJson.Read<T>(stored);
        Assert.NotNull(read.Record);
        // Serializing the record alone would lose the unknown parts; WriteBack needs the skipped
        // list from the same read to restore them.
        return (JOVTolerantJson.WriteBack(JOVJson.Serialize(read.Record), read.Skipped), read.Skipped);
    }

    /// <summary>
    /// The comparison is on exact text, so key order counts too: hero 1004 has to stay ahead of
    /// 1001, and the time keeps all seven fraction digits and its offset.
    /// </summary>
    [Theory]
    [InlineData(nameof(JOVScoreData), "{\"s\":{\"Coin\":120,\"Reroll\":5},\"t\":{\"Coin\":120,\"Reroll\":5}}")]
    [InlineData("JOVOfflineTimeData", "{\"lc\":\"2026-12-30T15:13:30.8857218+00:00\"}")]
    [InlineData("JOVLoginData", "{\"ca\":3,\"cw\":[1,2],\"dd\":{\"s\":58,\"mi\":11,\"h\":15,\"d\":30,\"mo\":12,\"y\":2026}}")]
    [InlineData(nameof(JOVCharacterData), "{\"da\":[1001,-1],\"he\":{\"1004\":{\"l\":2,\"m\":1},\"1001\":{\"l\":1,\"m\":3}}}")]
    public void Records_this_build_reads_whole_come_back_in_their_exact_stored_form(string typeName, string stored)
    {
        var (written, parts) = RoundTrip(typeName, stored);

        Assert.Empty(parts);
        Assert.Equal(stored, written);
    }

    /// <summary>
    /// Besides broken text, this covers valid JSON that isn't an object (null, a list, a number)
    /// and a complete object followed by extra text, which is refused as a whole.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"s\":")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("42")]
    [InlineData("{\"s\":{}} trailing")]
    public void Text_that_is_no_record_at_all_is_unreadable_with_a_reason(string stored)
    {
        var read = JOVTolerantJson.Read<JOVScoreData>(stored);
        Assert.Null(read.Record);
        Assert.False(string.IsNullOrEmpty(read.Error));
    }
}
