using System.Globalization;
using Jov.Game.Scripts.Core.Managers.Backend;

namespace Jov.Game.Scripts.Core.Utils;

/// <summary>
/// The calendar of saved records only moves forward: a day counts when the network clock shows a
/// later day than the last one a record counted. A clock set back (by hand, or a time zone further
/// west) is reported and counts nothing until it reaches that day again, so toggling the clock
/// cannot earn a day twice.
/// </summary>
public static class JOVDayCheck
{
    /// <summary>
    /// True when <paramref name="now"/> falls on a later calendar day than <paramref name="lastDay"/>
    /// (a stored date that is no date counts as long past). An earlier day is reported under
    /// <paramref name="recordName"/> and gives false.
    /// </summary>
    public static bool IsNewDay(JOVDate lastDay, DateTime now, string recordName)
    {
        var last = lastDay.ToDateTime().Date;
        if (now.Date > last)
        {
            return true;
        }
        if (now.Date < last)
        {
            Crash?.LogException(string.Format(CultureInfo.InvariantCulture,
                "{0}: the clock shows {1:yyyy-MM-dd}, before the last day counted ({2:yyyy-MM-dd}); no new day counts until the clock reaches it again.",
                recordName, now, last));
        }
        return false;
    }

    private static JOVCrashManager? Crash => JOVManager.Instance?.CrashManager;
}
