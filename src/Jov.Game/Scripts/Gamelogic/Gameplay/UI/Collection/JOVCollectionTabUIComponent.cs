using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection;

/// <summary>
/// A tab of the collection page: brings its list to the front, wears its chosen look while its list
/// is the one in front, and badges it while one of its characters can level up.
/// </summary>
public sealed class JOVCollectionTabUIComponent : JOVLogicMonoBehaviour
{
    private Button? _button;
    private SceneObject? _content;
    private SceneObject? _notification;
    private SceneObject? _chosen;
    private JOVCharacterType _characterType = JOVCharacterType.Spawnable;

    /// <summary>Sets the authored parts; call before the object is first shown.</summary>
    public void Configure(Button button, SceneObject content, SceneObject notification, JOVCharacterType characterType)
    {
        _button = button;
        _content = content;
        _notification = notification;
        _characterType = characterType;
    }

    /// <summary>Sets the look shown while this tab's list is in front (scene authoring).</summary>
    public void ConfigureChosenLook(SceneObject chosen) => _chosen = chosen;

    protected override void OnCreate()
    {
        _button?.OnClick.AddListener(OnClickButton);
        AddListener(JOVEventName.OnUpdateScoreType, OnUpdateNotification);
        AddListener(JOVEventName.OnUpdateCharacterData, OnUpdateNotification);
        AddListener(JOVEventName.OnClickCollectionTab, OnClickCollectionTab);
    }

    protected override void OnFirstFrame()
    {
        SetNotification();
        OnClickCollectionTab(JOVCharacterType.Spawnable);
    }

    protected override void OnDestroyed()
    {
        _button?.OnClick.RemoveListener(OnClickButton);
        RemoveListener(JOVEventName.OnUpdateScoreType, OnUpdateNotification);
        RemoveListener(JOVEventName.OnUpdateCharacterData, OnUpdateNotification);
        RemoveListener(JOVEventName.OnClickCollectionTab, OnClickCollectionTab);
    }

    private void SetNotification() =>
        SetActiveWithNullCheck(_notification, GameManager?.CharacterManager?.GetCanUpgradeAnyCharacterLevel(_characterType) ?? false);

    private void OnUpdateNotification(object? payload) => SetNotification();

    private void OnClickButton()
    {
        PlaySound(JOVSoundName.GenericSound);
        InvokeEvent(JOVEventName.OnClickCollectionTab, _characterType);
    }

    // Choosing a list only brings it in front of the other one.
    private void OnClickCollectionTab(object? payload)
    {
        if (payload is not JOVCharacterType type)
        {
            return;
        }
        SetActiveWithNullCheck(_chosen, type == _characterType);
        if (type == _characterType)
        {
            _content?.Transform.SetAsLastSibling();
        }
    }
}
