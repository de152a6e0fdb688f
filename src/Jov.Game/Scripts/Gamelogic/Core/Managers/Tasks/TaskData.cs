using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

/// <summary>One task's progress since the group's last reset.</summary>
public sealed class TaskData
{
    /// <summary>Progress counted so far; claims do not lower it.</summary>
    [JsonProperty("qp")]
    public int ProgressData;

    /// <summary>Claims since the last reset.</summary>
    [JsonProperty("ca")]
    public int CompletionAmount;
}
