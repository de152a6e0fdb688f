using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Profile;

/// <summary>
/// The profile: the name field, saved when the player leaves, and the icon grid (newest icon first).
/// The profile button on the main menu, when given, opens the panel and shows the current icon.
/// </summary>
public sealed class JOVProfilePanelUIComponent : JOVLogicMonoBehaviour
{
    /// <summary>A name must be longer than this once trimmed to be saved.</summary>
    public const int MIN_NAME_LENGTH = 1;

    private Button? _button;
    private Button?[] _quitButtons = [];
    private Image? _mainMenuIconImage;
    private SceneObject? _panel;
    private Label? _nameText;
    private InputField? _nameInputField;
    private SceneObject? _contentHolder;

    /// <summary>Sets the authored parts (scene authoring); the profile button and its icon may be absent.</summary>
    public void Configure(Button? button, Button?[] quitButtons, Image? mainMenuIconImage, SceneObject panel, Label nameText, InputField nameInputField, SceneObject contentHolder)
    {
        _button = button;
        _quitButtons = quitButtons;
        _mainMenuIconImage = mainMenuIconImage;
        _panel = panel;
        _nameText = nameText;
        _nameInputField = nameInputField;
        _contentHolder = contentHolder;
    }

    /// <summary>Puts the stored name into the label and the field.</summary>
    public void UpdateUI()
    {
        var name = GameManager?.LeaderBoardManager?.GetPlayerData().NameData ?? string.Empty;
        if (_nameInputField is not null)
        {
            _nameInputField.Text = name;
        }
        if (_nameText is not null)
        {
            _nameText.Text = name;
        }
    }

    /// <summary>Shows the chosen icon on the profile button; payloads other than an icon id are ignored.</summary>
    public void OnClickProfileIcon(object? payload)
    {
        if (payload is int iconId && _mainMenuIconImage is not null)
        {
            _mainMenuIconImage.Sprite = GameManager?.LeaderBoardManager?.GetIconSprite(iconId);
        }
    }

    protected override void OnCreate()
    {
        _button?.OnClick.AddListener(() =>
        {
            PlaySound(JOVSoundName.GenericSound);
            SetActiveWithNullCheck(_panel, true);
        });
        foreach (var quit in _quitButtons)
        {
            quit?.OnClick.AddListener(OnClickQuit);
        }
        var board = GameManager?.LeaderBoardManager;
        if (_mainMenuIconImage is not null && board is not null)
        {
            _mainMenuIconImage.Sprite = board.GetIconSprite(board.GetPlayerData().IconUniqueId);
        }
        UpdateUI();
        BuildGrid();
        AddListener(JOVEventName.OnClickProfileIcon, OnClickProfileIcon);
    }

    protected override void OnDestroyed() => RemoveListener(JOVEventName.OnClickProfileIcon, OnClickProfileIcon);

    private void BuildGrid()
    {
        var board = GameManager?.LeaderBoardManager;
        if (board is null || Manager?.FactoryManager?.GetFactoryPrefab(JOVFactoryName.ProfilePossibleIconPrefab) is not JOVProfilePossibleIconUIComponent template)
        {
            return;
        }
        var current = board.GetPlayerData().IconUniqueId;
        foreach (var (iconId, sprite) in board.GetAllPossibleIconsSprite())
        {
            var cell = JOVExtension.InstantiateTemplate(template, _contentHolder);
            if (cell is null)
            {
                continue;
            }
            cell.SetPossibleIcon(iconId == current, iconId, sprite);
            // Each cell goes in front, so the grid lists the icons in reverse order.
            cell.Transform.SetAsFirstSibling();
        }
    }

    private void OnClickQuit()
    {
        // Only the length test trims: a name is stored as typed, spaces included.
        var typed = _nameInputField?.Text ?? string.Empty;
        if (typed.Trim().Length > MIN_NAME_LENGTH)
        {
            GameManager?.LeaderBoardManager?.SetPlayerName(typed);
        }
        PlaySound(JOVSoundName.GenericSound);
        UpdateUI();
    }
}
