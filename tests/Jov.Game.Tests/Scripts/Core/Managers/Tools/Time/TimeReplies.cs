/*
 * Builds the success replies a local test server gives for the time sources, one JSON shape for
 * each kind of source.
 */
using Jov.Engine.Tests.Web;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools.Time;

/// <summary>Replies of each time source format.</summary>
internal static class TimeReplies
{
    public static ServerReply WorldTime(DateTime utc) =>
        ServerReply.Ok("{\"abbreviation\":\"UTC\",\"utc_datetime\":\"" + utc.ToString("yyyy-MM-ddTHH:mm:ss.ffffff", System.Globalization.CultureInfo.InvariantCulture) + "+00:00\",\"unixtime\":0}");

    public static ServerReply TimeApi(string dateTime) => ServerReply.Ok("{\"year\":1,\"dateTime\":\"" + dateTime + "\",\"timeZone\":\"UTC\"}");

    /// <summary>
    /// Sends the moment as separate whole numbers, so a fraction of a second in the argument is
    /// lost.
    /// </summary>
    public static ServerReply Script(DateTime t) =>
        ServerReply.Ok($"{{\"year\":{t.Year},\"month\":{t.Month},\"day\":{t.Day},\"hour\":{t.Hour},\"minute\":{t.Minute},\"seconds\":{t.Second}}}");
}
