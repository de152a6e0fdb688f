using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core.Managers.Tools;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby;

/// <summary>The collection tab: its badge shows while some owned character can be levelled up.</summary>
public sealed class JOVCollectionBottomButtonUIComponent : JOVBottomButtonUIComponent
{
    private SceneObject? _notification;

    /// <summary>Sets the badge; call before the object is first shown.</summary>
    public void ConfigureNotification(SceneObject? notification) => _notification = notification;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetNotification();
        AddListener(JOVEventName.OnUpdateScoreType, OnUpdate);
        AddListener(JOVEventName.OnUpdateCharacterData, OnUpdate);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        RemoveListener(JOVEventName.OnUpdateScoreType, OnUpdate);
        RemoveListener(JOVEventName.OnUpdateCharacterData, OnUpdate);
    }

    private void OnUpdate(object? payload) => SetNotification();

    private void SetNotification() =>
        SetActiveWithNullCheck(_notification, GameManager?.CharacterManager?.GetCanUpgradeAnyCharacterLevel() ?? false);
}
