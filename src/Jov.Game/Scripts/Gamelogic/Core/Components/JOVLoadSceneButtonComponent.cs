using Jov.Engine;
using Jov.Engine.UI;

namespace Jov.Game.Scripts.Gamelogic.Core.Components;

/// <summary>A button that leaves for another scene when clicked.</summary>
public sealed class JOVLoadSceneButtonComponent : JOVLogicMonoBehaviour
{
    private Button? _button;
    private int _buildIndex;

    /// <summary>Sets the authored button and the scene it opens.</summary>
    public void Configure(Button button, int buildIndex)
    {
        _button = button;
        _buildIndex = buildIndex;
    }

    /// <inheritdoc />
    protected override void OnCreate() => _button?.OnClick.AddListener(OnClick);

    /// <inheritdoc />
    protected override void OnDestroyed() => _button?.OnClick.RemoveListener(OnClick);

    private void OnClick() => Runtime.Scenes.LoadScene(_buildIndex);
}
