using Jov.Game.Scripts.Core;

namespace Jov.Game.Scripts.Gamelogic.Core;

/// <summary>Base of every battle, menu and tutorial component: the game registry and the sound shortcuts.</summary>
public abstract class JOVLogicMonoBehaviour : JOVMonoBehaviour
{
    /// <summary>The game registry.</summary>
    public JOVGamelogic? GameManager => JOVGamelogic.Instance;
}
