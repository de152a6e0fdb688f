using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

/// <summary>One rival strength class of the weekly leaderboard tuning.</summary>
public sealed class JOVFakeUserConfig
{
    /// <summary>The class.</summary>
    public JOVFakeUserType FakeUserType;

    /// <summary>How many rivals of this class a week gets: drawn from x to y (both truncated) inclusive.</summary>
    public JOVVector2 MinMaxUsers;

    /// <summary>Trophies a rival of this class gains per hour: drawn from x to y each time it grows.</summary>
    public JOVVector2 MinMaxTrophiesPerHour;
}
