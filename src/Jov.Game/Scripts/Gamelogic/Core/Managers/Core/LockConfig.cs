using Jov.Engine.Rendering;
using Jov.Game.Scripts.Core.Managers.Tools;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>One lockable feature: when it opens, and how its unlock popup presents it.</summary>
public sealed class LockConfig
{
    /// <summary>An unlock popup is shown when the feature opens.</summary>
    public bool ShowLock;

    /// <summary>The feature.</summary>
    public JOVLockType LockType;

    /// <summary>Battles started that the feature needs.</summary>
    public int UnlockProgress;

    /// <summary>Highest arena reached that the feature needs.</summary>
    public int UnlockArena;

    /// <summary>The feature's shown name; also the name of its popup picture under "Icons/Unlocks".</summary>
    public string? PanelName;

    /// <summary>Raised, without payload, when the player closes the feature's unlock popup; <see cref="JOVEventName.None"/> raises nothing.</summary>
    public JOVEventName EventName;

    /// <summary>The popup picture, attached at load; never part of the JSON.</summary>
    [JsonIgnore]
    public Sprite? PanelSprite;
}
