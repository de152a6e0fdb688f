/*
 * Gives tests a cloud record with a number, an enum and an enum-keyed dictionary, stored under the
 * names in JsonProperty.
 */
using Jov.Game.Scripts.Core.Managers.Tools;
using Newtonsoft.Json;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools.Fixtures;

/// <summary>A cloud record under short keys.</summary>
public sealed class ProbeCloudData : IJOVSaveDBData
{
    [JsonProperty("l")] public int Level;
    [JsonProperty("t")] public ProbeCurrency Currency = ProbeCurrency.Coin;
    [JsonProperty("m")] public Dictionary<ProbeCurrency, int> Amounts = new();
}
