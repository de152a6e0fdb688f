using Jov.Game.Scripts.Core.Utils;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

/// <summary>The monthly login track (player's cloud node).</summary>
public sealed class JOVLoginData : IJOVLoginTrackData
{
    /// <summary>Distinct calendar days on which the game was played since the track last started.</summary>
    [JsonProperty("ca")]
    public int ConnectedAmount;

    /// <summary>Claimed day numbers, in claim order.</summary>
    [JsonProperty("cw")]
    public List<int> ClaimDays = new();

    /// <summary>Network date and time of the last counted day.</summary>
    [JsonProperty("dd")]
    public JOVDate DateData;

    int IJOVLoginTrackData.ConnectedAmount { get => ConnectedAmount; set => ConnectedAmount = value; }

    List<int> IJOVLoginTrackData.ClaimDays { get => ClaimDays; set => ClaimDays = value; }

    JOVDate IJOVLoginTrackData.DateData { get => DateData; set => DateData = value; }
}
