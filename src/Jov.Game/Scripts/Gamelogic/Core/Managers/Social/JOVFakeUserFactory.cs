using Jov.Engine;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

/// <summary>Makes a week's generated rivals by strength class and lets them grow by the hour.</summary>
public static class JOVFakeUserFactory
{
    /// <summary>Rivals on a full board.</summary>
    public const int MAX_FAKE_USERS = 99;

    /// <summary>Decimals the rivals' trophies are kept to.</summary>
    public const int TROPHY_DECIMALS = 3;

    /// <summary>
    /// The week's rivals: each class in array order gets its drawn count (while the board has room),
    /// then the first <see cref="JOVFakeUserType.Regular"/> row fills the board up. Each rival starts
    /// with the trophies its drawn rate gives over <paramref name="hoursOfWeek"/>.
    /// </summary>
    public static List<JOVFakeLeaderboardUser> CreateNewFakeUsers(IReadOnlyList<JOVFakeUserConfig?>? configs, float hoursOfWeek,
        Func<string> randomName, Func<int> randomIcon)
    {
        var users = new List<JOVFakeLeaderboardUser>();
        configs ??= Array.Empty<JOVFakeUserConfig>();
        foreach (var config in configs)
        {
            if (config is null || config.FakeUserType == JOVFakeUserType.Regular)
            {
                continue;
            }
            var free = MAX_FAKE_USERS - users.Count;
            if (free <= 0)
            {
                return users;
            }
            var count = Runtime.Random.Range((int)config.MinMaxUsers.X, (int)config.MinMaxUsers.Y + 1);
            if (count > 0)
            {
                AddUsers(users, config, Math.Min(count, free), hoursOfWeek, randomName, randomIcon);
            }
        }
        var regular = configs.FirstOrDefault(c => c?.FakeUserType == JOVFakeUserType.Regular);
        if (regular is not null && users.Count < MAX_FAKE_USERS)
        {
            AddUsers(users, regular, MAX_FAKE_USERS - users.Count, hoursOfWeek, randomName, randomIcon);
        }
        return users;
    }

    /// <summary>
    /// Adds <paramref name="hours"/> of growth to every rival at a rate drawn afresh from its class
    /// row; a rival whose class has no row keeps its trophies. False (nothing drawn) for no hours.
    /// </summary>
    public static bool AddFakeUserHourlyProgress(IReadOnlyList<JOVFakeLeaderboardUser> users, IReadOnlyList<JOVFakeUserConfig?>? configs, float hours)
    {
        if (hours <= 0f)
        {
            return false;
        }
        configs ??= Array.Empty<JOVFakeUserConfig>();
        foreach (var user in users)
        {
            var config = configs.FirstOrDefault(c => c is not null && c.FakeUserType == user.FakeUserType);
            if (config is not null)
            {
                user.Trophies = JOVExtension.LimitDecimals(user.Trophies + DrawRate(config) * hours, TROPHY_DECIMALS);
            }
        }
        return true;
    }

    private static void AddUsers(List<JOVFakeLeaderboardUser> users, JOVFakeUserConfig config, int count, float hoursOfWeek,
        Func<string> randomName, Func<int> randomIcon)
    {
        for (var i = 0; i < count; i++)
        {
            // Drawn in this order: rate, name, icon.
            var rate = DrawRate(config);
            users.Add(new JOVFakeLeaderboardUser
            {
                Name = randomName(),
                IconUniqueId = randomIcon(),
                Trophies = JOVExtension.LimitDecimals(hoursOfWeek * rate, TROPHY_DECIMALS),
                FakeUserType = config.FakeUserType,
            });
        }
    }

    private static float DrawRate(JOVFakeUserConfig config) =>
        Runtime.Random.Range(config.MinMaxTrophiesPerHour.X, config.MinMaxTrophiesPerHour.Y);
}
