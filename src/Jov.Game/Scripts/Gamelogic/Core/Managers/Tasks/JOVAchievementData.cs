using Jov.Game.Scripts.Core.Managers.Tools;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

/// <summary>The player's achievement progress (player's cloud node).</summary>
public sealed class JOVAchievementData : IJOVSaveDBData
{
    /// <summary>Progress per achievement id; an entry is created on the first progress.</summary>
    [JsonProperty("qd")]
    public Dictionary<int, AchievementData> AchievementDatas = new();
}
