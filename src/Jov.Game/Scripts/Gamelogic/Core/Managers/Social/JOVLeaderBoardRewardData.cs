using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

/// <summary>The weekly board: this week's rivals, the week's start and last week's place (player's cloud node).</summary>
public sealed class JOVLeaderBoardRewardData : IJOVSaveDBData
{
    /// <summary>Place stored before any week has ended.</summary>
    public const int NO_PLACE = 9999;

    /// <summary>Start of the current week: Monday 00:00:00 of the network clock.</summary>
    [JsonProperty("rda")]
    public JOVDate ResetDateData;

    /// <summary>Network time when the rivals' trophies were last advanced.</summary>
    [JsonProperty("da")]
    public JOVDate DateData;

    /// <summary>Last finished week's place reward was claimed (or there is none).</summary>
    [JsonProperty("re")]
    public bool RewardClaimed;

    /// <summary>The player's place when the last week ended.</summary>
    [JsonProperty("pl")]
    public int LastWeekPlace = NO_PLACE;

    /// <summary>This week's rivals.</summary>
    [JsonProperty("fl")]
    public List<JOVFakeLeaderboardUser> FakeLeaderboardUsers = new();
}
