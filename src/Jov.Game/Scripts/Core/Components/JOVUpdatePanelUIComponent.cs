using Jov.Engine.UI;

namespace Jov.Game.Scripts.Core.Components;

/// <summary>The forced-update panel: its button sends the player to the store page.</summary>
public sealed class JOVUpdatePanelUIComponent : JOVMonoBehaviour
{
    private Button? _button;

    /// <summary>Sets the authored button.</summary>
    public void Configure(Button button) => _button = button;

    /// <inheritdoc />
    protected override void OnCreate() => _button?.OnClick.AddListener(() => Manager?.ForceUpdateManager?.OpenAppSite());
}
