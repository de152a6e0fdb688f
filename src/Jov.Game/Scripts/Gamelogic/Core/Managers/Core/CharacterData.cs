using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>One owned character.</summary>
public sealed class CharacterData
{
    /// <summary>Character level; 1 for a newly owned character.</summary>
    [JsonProperty("l")]
    public int LevelData;

    /// <summary>Copies held toward the next level.</summary>
    [JsonProperty("m")]
    public int AmountData;
}
