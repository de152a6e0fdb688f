using Jov.Game.Scripts.Core.Managers.Tools;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>The player's sound switches, kept in a local file on the device.</summary>
[JOVSaveFileName("JOV.Gamelogic.JOVSoundData")]
public sealed class JOVSoundData : IJOVSaveData
{
    /// <summary>On or off per switch; written with the member names as keys ("SFX", "Music").</summary>
    [JsonProperty("SoundDatas")]
    public Dictionary<JOVSoundType, bool> SoundDatas = new();
}
