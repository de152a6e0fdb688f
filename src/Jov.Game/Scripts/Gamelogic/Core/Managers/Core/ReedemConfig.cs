using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>One redeem code and what it pays.</summary>
public sealed class ReedemConfig
{
    /// <summary>The code, compared exactly: ordinal, case-sensitive, no trimming.</summary>
    public string? ReedemKey;

    /// <summary>Granted in array order when the code is used.</summary>
    public JOVScoreHelper?[]? ScoreRewards;
}
