using Jov.Game.Scripts.Core.Managers.Tools;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

/// <summary>The player's currencies, saved in the cloud node. A currency never changed has no entry.</summary>
public sealed class JOVScoreData : IJOVSaveDBData
{
    /// <summary>Current balance per currency.</summary>
    [JsonProperty("s")]
    public Dictionary<JOVScoreType, int> ScoreByType = new();

    /// <summary>Lifetime total earned per currency: the sum of all positive changes.</summary>
    [JsonProperty("t")]
    public Dictionary<JOVScoreType, int> TotalScoreByType = new();
}
