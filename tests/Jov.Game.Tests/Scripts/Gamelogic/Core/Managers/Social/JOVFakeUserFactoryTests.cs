/*
 * Tests how the fake user factory fills a leaderboard with rivals and lets their trophies grow.
 * Tuning rows are written as short strings that Rows turns into config objects through Split and
 * Range, and Create feeds them to the factory with a fixed name and counting icons. Counts and
 * rates are drawn at random, so tests either give a range with equal ends to get an exact result,
 * or check bounds over many draws.
 */
using System.Globalization;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Social;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Social;

public class JOVFakeUserFactoryTests
{
    /// <summary>Rows as "Class:min-max@rate" (rate range "a-b" or one value), comma separated; a Regular row may omit the counts.</summary>
    private static JOVFakeUserConfig[] Rows(string rows) =>
        rows.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(row =>
        {
            // The rate is cut off first, leaving class and counts in head. "Weak:30-60@1" becomes
            // Weak, 30 to 60, rate 1 to 1; "Strong@10" has no counts and gets 0 to 0; a bare
            // "Regular" also gets rate 1.
            var (head, rate) = Split(row, '@', "1");
            var (type, users) = Split(head, ':', "0-0");
            return new JOVFakeUserConfig
            {
                FakeUserType = Enum.Parse<JOVFakeUserType>(type),
                MinMaxUsers = Range(users),
                MinMaxTrophiesPerHour = Range(rate),
            };
        }).ToArray();

    private static (string, string) Split(string text, char at, string fallback)
    {
        // Cuts at the first separator and drops it; without one the whole text is the first part.
        var i = text.IndexOf(at);
        return i < 0 ? (text, fallback) : (text[..i], text[(i + 1)..]);
    }

    private static JOVVector2 Range(string text)
    {
        // A single value has one part, so parts[^1] is parts[0] and both ends are equal. The
        // invariant culture keeps "2.9" the same on every machine. A minus sign would be taken for
        // the separator, so values must not be negative.
        var parts = text.Split('-').Select(p => float.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        return new JOVVector2(parts[0], parts[^1]);
    }

    private static List<JOVFakeLeaderboardUser> Create(string rows, float hours = 0f)
    {
        var icons = 0;
        return JOVFakeUserFactory.CreateNewFakeUsers(Rows(rows), hours, () => "Rival", () => ++icons);
    }

    private static int Count(List<JOVFakeLeaderboardUser> users, JOVFakeUserType type) => users.Count(u => u.FakeUserType == type);

    /// <summary>
    /// The board holds 99. Strong 5 and Weak 10 to 20 leave 99 - 5 - 20 = 74 up to 99 - 5 - 10 = 84
    /// for Regular. Strong 120 is cut to 99 and leaves no room for the rest. Drawn counts lose
    /// their fraction, so 2.9 to 3.9 gives 2 or 3. The Regular row takes what the other classes
    /// leave even when it stands first, yet its rivals come last.
    /// </summary>
    [Theory]
    // tuning rows -> rivals per class ("Class=min-max"), in the order they are made
    [InlineData("Strong:5-5,Weak:10-20,Regular", "Strong=5-5,Weak=10-20,Regular=74-84")]
    [InlineData("Strong:120-120,Weak:10-20,Regular", "Strong=99-99")]
    [InlineData("Weak:2.9-3.9", "Weak=2-3")]
    [InlineData("Regular,Strong:3-3", "Strong=3-3,Regular=96-96")]
    [InlineData("Weak:0-0,Regular", "Regular=99-99")]
    [InlineData("Weak:7-7,Weak:4-4", "Weak=11-11")]
    [InlineData("", "")]
    public void Each_class_gets_its_drawn_count_while_there_is_room_and_the_Regular_row_fills_the_board(string rows, string expected)
    {
        using var game = new GameTestHost();
        // Counts are drawn anew on each call, so repeating makes a draw outside the range likelier
        // to show.
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var users = Create(rows);

            var classes = users.Select(u => u.FakeUserType).Distinct().ToList();
            var wanted = expected.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(e => e.Split('=')).ToList();
            // Distinct yields classes in order of first appearance, so this checks the order of
            // creation and that a class with no rivals is absent.
            Assert.Equal(wanted.Select(w => Enum.Parse<JOVFakeUserType>(w[0])), classes);
            foreach (var w in wanted)
            {
                var range = w[1].Split('-').Select(int.Parse).ToArray();
                Assert.InRange(Count(users, Enum.Parse<JOVFakeUserType>(w[0])), range[0], range[1]);
            }
            // Rivals of one class stand together, in the order their class was made.
            Assert.Equal(classes.Count, users.Select(u => u.FakeUserType).Where((t, i) => i == 0 || users[i - 1].FakeUserType != t).Count());
            Assert.True(users.Count <= JOVFakeUserFactory.MAX_FAKE_USERS);
        }
    }

    [Fact]
    public void With_a_Regular_row_the_board_is_always_full_and_the_first_Regular_row_sets_the_rate()
    {
        using var game = new GameTestHost();
        // The first Regular row gives 10 hours * 2 = 20 trophies; the second would give 70. Weak
        // takes 30 to 60 places and Regular fills the remainder.
        var users = Create("Weak:30-60@1,Regular@2,Regular@7", hours: 10f);

        Assert.Equal(JOVFakeUserFactory.MAX_FAKE_USERS, users.Count);
        Assert.All(users.Where(u => u.FakeUserType == JOVFakeUserType.Regular), u => Assert.Equal(20f, u.Trophies));
    }

    /// <summary>
    /// 60 * 1.5 = 90, and 167.5 * 0.0001 = 0.01675 becomes 0.017. Both ends of the rate range are
    /// equal, so the draw is exact.
    /// </summary>
    [Theory]
    // hours of the week, rate range -> starting trophies (3 decimals, halves to even)
    [InlineData(60f, "1.5", 90f)]
    [InlineData(0f, "4", 0f)]
    [InlineData(1f / 3f, "1", 0.333f)]
    [InlineData(167.5f, "0.0001", 0.017f)]
    public void A_new_rival_starts_with_the_hours_of_the_week_times_its_drawn_rate(float hours, string rate, float trophies)
    {
        using var game = new GameTestHost();
        var users = Create($"Strong:3-3@{rate}", hours);

        Assert.All(users, u => Assert.Equal(trophies, u.Trophies));
    }

    [Fact]
    public void Each_rival_gets_a_name_and_an_icon_drawn_for_it()
    {
        using var game = new GameTestHost();
        var names = 0;
        // The icon callback reads the name counter, so rival i gets icon i * 10 only if its name
        // is drawn just before its icon and once. Strong takes 4 places and Regular 95, which
        // makes the 99 expected below.
        var users = JOVFakeUserFactory.CreateNewFakeUsers(Rows("Strong:4-4,Regular"), 1f, () => "Name" + ++names, () => names * 10);

        Assert.Equal(Enumerable.Range(1, 99).Select(i => "Name" + i), users.Select(u => u.Name));
        Assert.Equal(Enumerable.Range(1, 99).Select(i => i * 10), users.Select(u => u.IconUniqueId));
    }

    /// <summary>
    /// 40.25 + 5.5 * 10 = 95.25, and 0.0001 * 10 still adds 0.001. Zero or negative hours change
    /// nothing.
    /// </summary>
    [Theory]
    // hours -> trophies of a Strong rival (rate 10) starting at 40.25 and of a class without a row
    [InlineData(1f, 50.25f)]
    [InlineData(5.5f, 95.25f)]
    [InlineData(0.0001f, 40.251f)]
    [InlineData(0f, 40.25f)]
    [InlineData(-3f, 40.25f)]
    public void Growth_adds_hours_times_the_class_rate_and_a_class_without_a_row_stays(float hours, float strong)
    {
        using var game = new GameTestHost();
        var users = new List<JOVFakeLeaderboardUser>
        {
            new() { FakeUserType = JOVFakeUserType.Strong, Trophies = 40.25f },
            new() { FakeUserType = JOVFakeUserType.RegularPlus, Trophies = 40.25f },
        };

        var grew = JOVFakeUserFactory.AddFakeUserHourlyProgress(users, Rows("Strong@10,Weak@1"), hours);

        // The return value tells whether time passed, so it is false for 0 and -3 hours.
        Assert.Equal(hours > 0f, grew);
        Assert.Equal(strong, users[0].Trophies);
        Assert.Equal(40.25f, users[1].Trophies);
    }

    [Fact]
    public void Each_growth_draws_a_new_rate_within_the_class_range()
    {
        using var game = new GameTestHost();
        var users = Enumerable.Range(0, 50).Select(_ => new JOVFakeLeaderboardUser { FakeUserType = JOVFakeUserType.Weak }).ToList();
        var rows = Rows("Weak@1-3");

        JOVFakeUserFactory.AddFakeUserHourlyProgress(users, rows, 2f);
        // Trophies are copied out here because the second call changes the same user objects.
        var first = users.Select(u => u.Trophies).ToList();
        JOVFakeUserFactory.AddFakeUserHourlyProgress(users, rows, 2f);

        // Users start at 0, so 2 hours at rates 1 to 3 give 2 to 6.
        Assert.All(first, t => Assert.InRange(t, 2f, 6f));
        // The gain is a difference of rounded floats, hence the small tolerance at both ends.
        Assert.All(users.Select((u, i) => u.Trophies - first[i]), gain => Assert.InRange(gain, 2f - 1e-3f, 6f + 1e-3f));
        // One rate shared by all 50 rivals would give a single distinct value.
        Assert.True(first.Distinct().Count() > 10, "every rival draws its own rate");
    }
}
