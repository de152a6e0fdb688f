using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>What the analytics remember between starts (player's cloud node).</summary>
public sealed class JOVPlayerAnalyticData : IJOVSaveDBData
{
    /// <summary>Network date and time of the account's first start.</summary>
    [JsonProperty("f")]
    public JOVDate FirstLoginDateTime;

    /// <summary>The application version seen at the last start.</summary>
    [JsonProperty("ve")]
    public string? Version;
}
