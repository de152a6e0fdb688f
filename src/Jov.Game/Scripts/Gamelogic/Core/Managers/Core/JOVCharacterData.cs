using Jov.Game.Scripts.Core.Managers.Tools;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>The player's roster and deck (cloud record).</summary>
public sealed class JOVCharacterData : IJOVSaveDBData
{
    /// <summary>The deck: entry i holds the character in slot i, or -1 for an empty slot.</summary>
    [JsonProperty("da")]
    public List<int> DeckDatas = new();

    /// <summary>The owned characters by id, in the order they were first owned.</summary>
    [JsonProperty("he")]
    public Dictionary<int, CharacterData> CharacterDatas = new();
}
