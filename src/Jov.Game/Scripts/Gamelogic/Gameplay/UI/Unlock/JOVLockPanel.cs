using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Unlock;

/// <summary>The button that opens one feature's screen.</summary>
public sealed class JOVLockPanel
{
    /// <summary>The feature.</summary>
    public JOVLockType LockType;

    /// <summary>The button whose click opens the feature's screen.</summary>
    public Button? ButtonPanel;
}
