using Jov.Game.Scripts.Core.Managers.Tools;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

/// <summary>A public leaderboard identity: the player's (saved in the public node) or a generated opponent's.</summary>
public sealed class JOVLeaderBoardData : IJOVSavePublicDBData
{
    /// <summary>The shown name.</summary>
    [JsonProperty("na")]
    public string? NameData;

    /// <summary>Id of the profile icon.</summary>
    [JsonProperty("fl")]
    public int IconUniqueId;

    /// <summary>Trophies on the weekly leaderboard.</summary>
    [JsonProperty("lv")]
    public int TrophiesData;

    /// <summary>Cheater flag; written false when the record is made and never set by the game.</summary>
    [JsonProperty("cheat")]
    public bool IsCheater;
}
