using Jov.Game.Scripts.Core.Managers.Tools.Pool;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>The unit template (through its pool) used for one unit tier of a character.</summary>
public sealed class JOVCharacterMapping
{
    /// <summary>The unit tier, 0 for units as summoned.</summary>
    public int UpgradeLevel;

    /// <summary>The pool whose template the units of this tier are made from.</summary>
    public JOVPoolName PrefabPoolName;
}
