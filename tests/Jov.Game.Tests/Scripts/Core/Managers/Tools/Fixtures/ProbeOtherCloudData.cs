using Jov.Game.Scripts.Core.Managers.Tools;
using Newtonsoft.Json;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools.Fixtures;

/// <summary>A second cloud record type, to see records of one node kept apart.</summary>
public sealed class ProbeOtherCloudData : IJOVSaveDBData
{
    [JsonProperty("w")] public int Wins;
}
