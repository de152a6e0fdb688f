using Jov.Game.Scripts.Core.Managers.Tools;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>The player's arena progress, saved in the cloud node.</summary>
public sealed class JOVCombatData : IJOVSaveDBData
{
    /// <summary>Trophies in the highest arena; never negative.</summary>
    [JsonProperty("tr")]
    public int Trophies;

    /// <summary>Trophies of results not yet added to <see cref="Trophies"/> (0 when none).</summary>
    [JsonProperty("pe")]
    public int PendingTrophies;

    /// <summary>Matches won.</summary>
    [JsonProperty("wa")]
    public int TotalWinAmount;

    /// <summary>Matches lost.</summary>
    [JsonProperty("lo")]
    public int TotalLoseAmount;

    /// <summary>Highest arena reached, 1 at the start.</summary>
    [JsonProperty("ma")]
    public int MaxArena = 1;

    /// <summary>Arena selected in the lobby, 1 to <see cref="MaxArena"/>.</summary>
    [JsonProperty("cu")]
    public int CurrentArena = 1;
}
