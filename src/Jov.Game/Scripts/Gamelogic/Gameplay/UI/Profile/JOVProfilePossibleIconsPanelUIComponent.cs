/*
 * Wires the quit buttons to hide this object and fills the content holder once, at creation, with
 * a cell per icon, so Configure must have run by then. Afterwards the cells move the selection
 * frame themselves through the OnClickProfileIcon event, and the panel keeps no selection of its
 * own.
 */
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Profile;

/// <summary>A stand-alone icon grid in the icons' own order, closed by its quit buttons.</summary>
public sealed class JOVProfilePossibleIconsPanelUIComponent : JOVLogicMonoBehaviour
{
    private Button?[] _quitButton = [];
    private SceneObject? _contentHolder;

    /// <summary>Sets the authored parts (scene authoring).</summary>
    public void Configure(Button?[] quitButton, SceneObject contentHolder)
    {
        _quitButton = quitButton;
        _contentHolder = contentHolder;
    }

    protected override void OnCreate()
    {
        // Wired before the grid is built, because a missing leaderboard or template ends this
        // method early and the panel must still close.
        foreach (var quit in _quitButton)
        {
            quit?.OnClick.AddListener(() =>
            {
                PlaySound(JOVSoundName.GenericSound);
                Owner.SetActive(false);
            });
        }
        var board = GameManager?.LeaderBoardManager;
        if (board is null || Manager?.FactoryManager?.GetFactoryPrefab(JOVFactoryName.ProfilePossibleIconPrefab) is not JOVProfilePossibleIconUIComponent template)
        {
            return;
        }
        var current = board.GetPlayerData().IconUniqueId;
        foreach (var (iconId, sprite) in board.GetAllPossibleIconsSprite())
        {
            JOVExtension.InstantiateTemplate(template, _contentHolder)?.SetPossibleIcon(iconId == current, iconId, sprite);
        }
    }
}
