using Jov.Game.Scripts.Core.Managers.Tools;
using Newtonsoft.Json;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools.Fixtures;

/// <summary>A public leaderboard record under short keys.</summary>
public sealed class ProbePublicData : IJOVSavePublicDBData
{
    [JsonProperty("n")] public string Name = string.Empty;
    [JsonProperty("t")] public int Trophies;
}
