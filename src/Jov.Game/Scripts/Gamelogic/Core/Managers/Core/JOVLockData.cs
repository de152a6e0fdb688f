using Jov.Game.Scripts.Core.Managers.Tools;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>Battles started and the unlock popups already shown (player's cloud node).</summary>
public sealed class JOVLockData : IJOVSaveDBData
{
    /// <summary>Features whose unlock popup was shown, in the order shown, each once.</summary>
    [JsonProperty("as")]
    public List<JOVLockType> AlreadyShowed = new();

    /// <summary>Battles started so far.</summary>
    [JsonProperty("ul")]
    public int UnlockProgress;
}
