using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

/// <summary>One achievement's progress.</summary>
public sealed class AchievementData
{
    /// <summary>Total progress counted; never reset.</summary>
    [JsonProperty("qp")]
    public int ProgressData;

    /// <summary>Tiers claimed; the next tier to claim has this index.</summary>
    [JsonProperty("ca")]
    public int CompletionAmount;
}
