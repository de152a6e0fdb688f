using Jov.Game.Scripts.Core.Managers.Tools;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>The player's on/off settings, kept in a local file on the device.</summary>
[JOVSaveFileName("JOV.Gamelogic.JOVSettingsData")]
public sealed class JOVSettingsData : IJOVSaveData
{
    /// <summary>One entry per setting.</summary>
    [JsonProperty("sd")]
    public List<SettingData> SettingDatas = new();
}
