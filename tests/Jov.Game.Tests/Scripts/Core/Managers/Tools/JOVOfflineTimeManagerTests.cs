/*
 * Checks how time away is measured at start and on resume, from the stored check time to the
 * current clock. A TimeRig boots the game at a fixed device time, SignedIn seeds the player's
 * record before the sign-in reads it, and the tests then read the manager, the events raised and
 * the saves still queued. JOVManager.Instance is static, so a rig is disposed before the next one
 * starts.
 */
using System.Globalization;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Time;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Tests.Scripts.Core.Managers.Tools.Time;
using Newtonsoft.Json.Linq;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools;

public sealed class JOVOfflineTimeManagerTests
{
    private static readonly DateTime DeviceStart = new(2024, 6, 5, 10, 0, 0);

    private static DateTime At(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The record sits in the player's node under its type name, as a string holding JSON and not
    /// as nested JSON. Null seeds nothing, which gives a first start.
    /// </summary>
    private static TimeRig SignedIn(string? storedCheck) =>
        new TimeRig(JOVURLType.None, deviceStart: DeviceStart).SignIn(storedCheck is null ? null : (db, id) =>
            db.Seed($"users_data/{id}", new JObject { [nameof(JOVOfflineTimeData)] = "{\"lc\":\"" + storedCheck + "\"}" }));

    private static JOVOfflineTimeManager Offline => JOVManager.Instance!.OfflineTimeManager!;

    /// <summary>
    /// Gives the newest offline record still waiting to be sent, or null if none is queued.
    /// </summary>
    private static JOVOfflineTimeData? Queued() =>
        JOVManager.Instance!.SaveDBManager!.PendingUserDataSaves
            .Where(p => p.TypeName == nameof(JOVOfflineTimeData))
            .Select(p => JOVJson.Deserialize<JOVOfflineTimeData>(p.Json))
            .LastOrDefault();

    [Fact]
    public void A_first_start_stores_the_clock_and_measures_nothing()
    {
        using var rig = SignedIn(null);

        var clock = rig.Time!.GetCurrentDateTime();
        Assert.Equal(clock, Offline.Data.LastCheckData);
        Assert.Equal(0, Offline.GetOfflineSeconds());
        Assert.Empty(rig.Of(JOVEventName.OnOfflineTimeRefreshed));
        Assert.Equal(clock, Queued()!.LastCheckData);
    }

    /// <summary>
    /// The text only labels the case. Fractions are cut: 10800 + 1200 + 5.7 seconds gives 12005. A
    /// stored time an hour ahead of the clock gives 0, and an absence of some 2000 years is held at
    /// int.MaxValue.
    /// </summary>
    public static TheoryData<string, double, int> Starts => new()
    {
        { "three hours twenty minutes", 3 * 3600 + 20 * 60 + 5.7, 12005 },
        { "a second", 1.2, 1 },
        { "clock behind the stored time", -3600, 0 },
        // The difference once went negative or wrapped around; it is held within a whole number.
        { "a very long absence", (DeviceStart - DateTime.MinValue).TotalSeconds, int.MaxValue },
        { "exactly the largest number", int.MaxValue, int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_start_measures_the_whole_seconds_since_the_stored_check(string _, double secondsAway, int expected)
    {
        // The clock at the fetch is the device start plus the real time the boot took; the stored
        // time is placed relative to the moment of the sign-in's first fetch, so measure from that.
        DateTime fetchedAt;
        // A first boot only reads the clock at the fetch. The second must reach the same moment,
        // which is asserted below before the seconds are compared.
        using (var probe = SignedIn(null))
        {
            fetchedAt = probe.Time!.GetCurrentDateTime();
        }

        // The limit keeps the subtraction from going below DateTime.MinValue, where AddSeconds
        // would throw.
        var stored = fetchedAt.AddSeconds(-Math.Min(secondsAway, (fetchedAt - DateTime.MinValue).TotalSeconds));
        // Seven decimals keep every tick of the DateTime; a shorter format could move a case
        // across a whole second.
        using var rig = SignedIn(stored.ToString("yyyy-MM-ddTHH:mm:ss.fffffff", CultureInfo.InvariantCulture));

        Assert.Equal(fetchedAt, rig.Time!.GetCurrentDateTime());
        Assert.Equal(expected, Offline.GetOfflineSeconds());
        Assert.Equal(new object[] { expected }, rig.Of(JOVEventName.OnOfflineTimeRefreshed).Select(e => e.Payload!));
        Assert.Equal(fetchedAt, Offline.Data.LastCheckData);
        Assert.Equal(fetchedAt, Queued()!.LastCheckData);
    }

    [Fact]
    public void A_resume_counts_the_time_away_since_the_last_minute_mark()
    {
        using var rig = SignedIn(null);
        var ticks = 0;
        JOVManager.Instance!.EventManager!.AddListener(JOVEventName.OnSecondTick, _ => ticks++);
        // The check time moves forward at the minute mark, so after 110 ticks the last mark is 50
        // seconds old.
        Assert.True(rig.RunUntil(() => ticks == 110, 60 * 200));
        var mark = Offline.Data.LastCheckData;
        Assert.Equal(50.0, (rig.Time!.GetCurrentDateTime() - mark).TotalSeconds, 3);

        rig.Host.SetPaused(true);
        rig.Run(40);
        rig.Host.SetPaused(false);
        rig.Step(2);

        // 50 seconds since the mark plus 40 paused make 90: the count starts at the mark, not at
        // the pause.
        Assert.Equal(90, Offline.GetOfflineSeconds());
        Assert.Equal(new object[] { 90 }, rig.Of(JOVEventName.OnOfflineTimeRefreshed).Select(e => e.Payload!));
        Assert.Equal(rig.Time.GetCurrentDateTime(), Offline.Data.LastCheckData);
    }

    [Fact]
    public void The_record_is_saved_under_its_short_key_as_iso_text()
    {
        var json = JOVJson.Serialize(new JOVOfflineTimeData { LastCheckData = At("2024-06-05T07:08:09.5") });
        Assert.Equal("{\"lc\":\"2024-06-05T07:08:09.5\"}", json);
        Assert.Equal(At("2024-06-05T07:08:09.5"), JOVJson.Deserialize<JOVOfflineTimeData>(json)!.LastCheckData);
    }
}
