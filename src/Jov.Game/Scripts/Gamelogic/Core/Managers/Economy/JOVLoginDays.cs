using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

/// <summary>The day counting both login tracks share: days played on the network clock and the days reached but not claimed.</summary>
public static class JOVLoginDays
{
    /// <summary>True when some day from 1 to <paramref name="connectedAmount"/> is not in <paramref name="claimDays"/>.</summary>
    public static bool HasUnclaimedDay(int connectedAmount, ICollection<int> claimDays)
    {
        for (var day = 1; day <= connectedAmount; day++)
        {
            if (!claimDays.Contains(day))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// At a calendar day later than the last one counted: dates the track <paramref name="now"/> and
    /// counts the day. False (nothing changed) on the same day and on a clock that went back.
    /// </summary>
    public static bool TryCountNewDay(ref JOVDate lastDay, ref int connectedAmount, DateTime now, string recordName)
    {
        if (!JOVDayCheck.IsNewDay(lastDay, now, recordName))
        {
            return false;
        }
        lastDay = new JOVDate(now);
        connectedAmount++;
        return true;
    }
}
