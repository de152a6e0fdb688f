using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>One setting's state.</summary>
public sealed class SettingData
{
    /// <summary>The setting.</summary>
    [JsonProperty("st")]
    public JOVSettingsType SettingType;

    /// <summary>Whether it is on.</summary>
    [JsonProperty("io")]
    public bool IsOn;
}
