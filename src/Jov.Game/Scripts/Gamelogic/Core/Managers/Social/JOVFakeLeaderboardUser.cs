using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

/// <summary>One weekly board row: a generated rival, or the player in the sorted board.</summary>
public sealed class JOVFakeLeaderboardUser
{
    /// <summary>The shown name.</summary>
    [JsonProperty("n")]
    public string? Name;

    /// <summary>Weekly trophies, kept to 3 decimals.</summary>
    [JsonProperty("t")]
    public float Trophies;

    /// <summary>Profile icon id.</summary>
    [JsonProperty("i")]
    public int IconUniqueId;

    /// <summary>Strength class; <see cref="JOVFakeUserType.None"/> for the player's row.</summary>
    [JsonProperty("f")]
    public JOVFakeUserType FakeUserType;
}
