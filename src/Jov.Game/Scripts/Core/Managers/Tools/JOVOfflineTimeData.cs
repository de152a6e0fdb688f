using Newtonsoft.Json;

namespace Jov.Game.Scripts.Core.Managers.Tools;

/// <summary>The last time the player was seen, on the network clock (saved in the player's cloud node).</summary>
public sealed class JOVOfflineTimeData : IJOVSaveDBData
{
    /// <summary>Network date and time of the last check or of the last minute mark of the tick.</summary>
    [JsonProperty("lc")]
    public DateTime LastCheckData;
}
