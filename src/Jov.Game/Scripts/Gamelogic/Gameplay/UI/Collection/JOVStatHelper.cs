using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection;

/// <summary>A stat row of the character detail: the stat it shows, its tinted holder and its value text.</summary>
public sealed class JOVStatHelper
{
    /// <summary>The stat shown.</summary>
    public JOVStatType StatType;

    /// <summary>The row's backing image, tinted with the character's rarity colour.</summary>
    public Image? Holder;

    /// <summary>Value and next-level gain.</summary>
    public Label? Text;
}
