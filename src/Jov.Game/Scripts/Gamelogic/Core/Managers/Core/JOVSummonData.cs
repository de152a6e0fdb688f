using Jov.Game.Scripts.Core.Managers.Tools;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>The lifetime count of summoned characters (cloud record).</summary>
public sealed class JOVSummonData : IJOVSaveDBData
{
    /// <summary>Characters summoned so far, one per result.</summary>
    [JsonProperty("ga")]
    public int SummonAmount;
}
