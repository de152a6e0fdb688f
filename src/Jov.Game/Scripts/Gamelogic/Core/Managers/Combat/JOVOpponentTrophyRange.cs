namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>The trophy count a generated opponent may have: within 30 of the player's, and at least 1.</summary>
public static class JOVOpponentTrophyRange
{
    /// <summary>How far the opponent's trophies may lie from the player's.</summary>
    public const int SPREAD = 30;

    /// <summary>The lowest count (included) and the highest (excluded) for a player with <paramref name="playerTrophies"/>.</summary>
    public static (int Low, int High) GetRange(int playerTrophies)
    {
        var low = Math.Max(playerTrophies - SPREAD, 1);
        var high = Math.Max(playerTrophies + SPREAD, low + 1);
        return (low, high);
    }
}
