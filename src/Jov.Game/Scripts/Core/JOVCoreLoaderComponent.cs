using Jov.Engine;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Components;

namespace Jov.Game.Scripts.Core;

/// <summary>
/// Scene 0: paces the frame rate, creates the core registry and, once every core service has
/// reported ready, moves on to the game loader scene.
/// </summary>
public sealed class JOVCoreLoaderComponent : JOVMonoBehaviour
{
    /// <summary>Build index of the game loader scene.</summary>
    public const int LoaderSceneIndex = 1;

    private Label? _versionText;

    /// <summary>Sets the authored version label.</summary>
    public void Configure(Label versionText) => _versionText = versionText;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (_versionText is not null)
        {
            _versionText.Text = JOVVersionTextUIComponent.VersionText;
        }
        Runtime.Scenes.MarkPersistent(Owner);
    }

    /// <inheritdoc />
    protected override void OnFirstFrame() => WaitForSeconds(0.05f, StartCore);

    private void StartCore()
    {
        var app = Runtime.App;
        app.TargetFrameRate = 60;
        app.VSyncCount = 0;
        app.SleepTimeout = 900;
        app.RunInBackground = true;
        var manager = new JOVManager();
        manager.LoadManager(OnCoreReady);
    }

    private void OnCoreReady()
    {
        Runtime.Scenes.LoadScene(LoaderSceneIndex);
        WaitForSeconds(2f, () => SceneObject.Destroy(Owner));
    }
}
