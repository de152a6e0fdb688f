/*
 * Builds pairs of type name and login record in the form GameStateSession.SignIn seeds under the
 * player's cloud node.
 */
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Economy;

/// <summary>Saved login tracks for seeding the player's cloud node.</summary>
internal static class LoginTracks
{
    /// <summary>
    /// The key must be the class name, since Saved and Queued look records up by typeof(T).Name.
    /// Without claimed days the list is empty, not null.
    /// </summary>
    public static (string, object) FirstWeek(int connected, DateTime counted, params int[] claimed) =>
        (nameof(JOVFirstWeekLoginData), new JOVFirstWeekLoginData { ConnectedAmount = connected, ClaimDays = claimed.ToList(), DateData = new JOVDate(counted) });

    /// <summary>
    /// With Days(3) as the claimed days, the record holds [1, 2, 3].
    /// </summary>
    public static (string, object) Monthly(int connected, DateTime counted, params int[] claimed) =>
        (nameof(JOVLoginData), new JOVLoginData { ConnectedAmount = connected, ClaimDays = claimed.ToList(), DateData = new JOVDate(counted) });

    /// <summary>Day numbers 1 to n.</summary>
    public static int[] Days(int n) => Enumerable.Range(1, n).ToArray();
}
