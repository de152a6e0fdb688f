using Jov.Game.Scripts.Core.Managers.Tools;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>The opponent's memory of the player, saved in the cloud node.</summary>
public sealed class JOVOpponentData : IJOVSaveDBData
{
    /// <summary>
    /// Results of the player's latest matches, oldest first; true = the player won. Only the
    /// current streak is kept, the one thing the difficulty rules read.
    /// </summary>
    [JsonProperty("ma")]
    public List<bool> Matches = new();

    /// <summary>The current level of each difficulty knob.</summary>
    [JsonProperty("di")]
    public Dictionary<JOVDifficultyParameterType, int> DifficultyDatas = new();
}
