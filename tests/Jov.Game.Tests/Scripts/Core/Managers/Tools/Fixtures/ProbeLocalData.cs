using Jov.Game.Scripts.Core.Managers.Tools;
using Newtonsoft.Json;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools.Fixtures;

/// <summary>A local record with every field shape the game's records use, under short keys.</summary>
public sealed class ProbeLocalData : IJOVSaveData
{
    [JsonProperty("c")] public int Count = 3;
    [JsonProperty("t")] public ProbeCurrency Currency = ProbeCurrency.Gem;
    [JsonProperty("m")] public Dictionary<ProbeCurrency, int> Amounts = new() { [ProbeCurrency.Coin] = 120, [ProbeCurrency.Reroll] = 5 };
    [JsonProperty("i")] public Dictionary<int, int> Levels = new() { [7] = 1 };
    [JsonProperty("d")] public string Stamp = "2024-01-02T03:04:05";
    [JsonProperty("n")] public string? Nothing;
}
