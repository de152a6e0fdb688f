using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Profile;

/// <summary>One selectable profile icon. Every cell listens to the icon choice, so the selection frame moves in every grid at once.</summary>
public sealed class JOVProfilePossibleIconUIComponent : JOVFactoryPrefab
{
    private Button? _button;
    private Image? _image;
    private SceneObject? _selected;
    private int _iconUniqueId;

    /// <summary>The icon this cell stands for.</summary>
    public int IconUniqueId => _iconUniqueId;

    /// <summary>Sets the authored parts (template authoring).</summary>
    public void Configure(Button button, Image image, SceneObject selected)
    {
        _button = button;
        _image = image;
        _selected = selected;
    }

    /// <summary>Shows the icon, and the selection frame when it is the player's.</summary>
    public void SetPossibleIcon(bool selected, int iconUniqueId, Sprite? sprite)
    {
        SetActiveWithNullCheck(_selected, selected);
        _iconUniqueId = iconUniqueId;
        if (_image is not null)
        {
            _image.Sprite = sprite;
        }
    }

    /// <summary>Moves the selection frame to the chosen icon; payloads other than an icon id are ignored.</summary>
    public void OnClickProfileIcon(object? payload)
    {
        if (payload is int iconId)
        {
            SetActiveWithNullCheck(_selected, iconId == _iconUniqueId);
        }
    }

    protected override void OnCreate()
    {
        _button?.OnClick.AddListener(OnClickButton);
        AddListener(JOVEventName.OnClickProfileIcon, OnClickProfileIcon);
    }

    protected override void OnDestroyed() => RemoveListener(JOVEventName.OnClickProfileIcon, OnClickProfileIcon);

    private void OnClickButton()
    {
        var registry = JOVGamelogic.Instance;
        registry?.SoundManager?.PlaySound(JOVSoundName.GenericSound);
        registry?.LeaderBoardManager?.SetPlayerIcon(_iconUniqueId);
        InvokeEvent(JOVEventName.OnClickProfileIcon, _iconUniqueId);
    }
}
