using Jov.Game.Scripts.Core.Managers.Tools;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>The redeem codes this player has used (player's cloud node).</summary>
public sealed class JOVReedemData : IJOVSaveDBData
{
    /// <summary>Codes used, in the order used.</summary>
    [JsonProperty("rk")]
    public List<string> ReedemKeys = new();
}
