using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

/// <summary>The player's task progress (player's cloud node).</summary>
public sealed class JOVTaskData : IJOVSaveDBData
{
    /// <summary>Network date of the last daily reset, or of the record's creation.</summary>
    [JsonProperty("dd")]
    public JOVDate DateData;

    /// <summary>Progress per task id; an entry is created on the task's first progress.</summary>
    [JsonProperty("qd")]
    public Dictionary<int, TaskData> TaskDatas = new();
}
