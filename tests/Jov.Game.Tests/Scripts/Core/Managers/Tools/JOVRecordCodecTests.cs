/*
 * Checks that a codec remembers stored parts its record type does not know and puts them back when
 * writing. The memory belongs to the codec instance and to one record type, so Read and Write must
 * go through the same codec.
 */
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools;

public class JOVRecordCodecTests
{
    private const string ScoreWithRuby = "{\"s\":{\"Ruby\":3,\"Coin\":5000},\"t\":{\"Coin\":9000}}";

    [Fact]
    public void Unknown_parts_go_back_into_every_later_write_of_that_record_only()
    {
        var codec = new JOVRecordCodec();
        var score = codec.Read<JOVScoreData>(nameof(JOVScoreData), ScoreWithRuby).Record!;

        // Ruby returns to the object it came from, after the known Coin, so the order differs from
        // the stored text.
        Assert.Equal("{\"s\":{\"Coin\":5000,\"Ruby\":3},\"t\":{\"Coin\":9000}}", codec.Write(score));
        Assert.Equal(codec.Write(score), codec.Write(score));
        var combat = new JOVCombatData();
        Assert.Equal(JOVJson.Serialize(combat), codec.Write(combat));
        // A codec that has read nothing has no Ruby to add.
        Assert.Equal(JOVJson.Serialize(score), new JOVRecordCodec().Write(score));
    }

    [Theory]
    // stored text of a combat record: read whole, a known field of the wrong type, not a record at all
    [InlineData("{\"tr\":120,\"pe\":0,\"wa\":3,\"lo\":0,\"ma\":1,\"cu\":1}", true)]
    [InlineData("{\"tr\":\"many\",\"wa\":3}", true)]
    [InlineData("{\"tr\":", false)]
    public void A_record_with_nothing_unknown_is_written_as_its_plain_JSON(string stored, bool readable)
    {
        var codec = new JOVRecordCodec();

        var read = codec.Read<JOVCombatData>(nameof(JOVCombatData), stored);

        Assert.Equal(readable, read.Record is not null);
        // Broken text gives no record, so a new one is written, and nothing of that text may show
        // up in it.
        var record = read.Record ?? new JOVCombatData();
        Assert.Equal(JOVJson.Serialize(record), codec.Write(record));
    }
}
