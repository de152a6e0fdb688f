using Jov.Game.Scripts.Core.Managers.Tools;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>How far the player has come through the two tutorials (player's cloud node).</summary>
public sealed class JOVTutorialData : IJOVSaveDBData
{
    /// <summary>The guided first battle is finished.</summary>
    [JsonProperty("fi")]
    public bool IsFinishTutorial;

    /// <summary>The main-menu tutorial step to show next.</summary>
    [JsonProperty("ma")]
    public int MainMenuTutorialStep;
}
