using System.Collections;
using System.Globalization;
using Jov.Engine;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Components;

namespace Jov.Game.Scripts.Gamelogic.Core;

/// <summary>
/// Scene 1: passes the terms and forced-update gates, signs the player in, builds the game
/// registry, then opens the main menu or, for a player new to the game, the first battle.
/// </summary>
public sealed class JOVGamelogicLoaderComponent : JOVMonoBehaviour
{
    /// <summary>Build index of the main menu.</summary>
    public const int MainMenuSceneIndex = 2;

    /// <summary>Build index of the battle.</summary>
    public const int BattleSceneIndex = 3;

    /// <summary>Seconds the failure panel stays before the application quits.</summary>
    public const float AUTH_FAIL_QUIT_SECONDS = 10f;

    private SceneObject _clouds = null!;
    private CloudTransition _cloudEffect = null!;
    private SceneObject _updatePanel = null!;
    private SceneObject _authFailPanel = null!;
    private JOVAcceptTermsComponent _acceptTerms = null!;
    private Label _versionText = null!;
    private Slider _progressSlider = null!;
    private Label _progressText = null!;
    private RoutineHandle? _sliderCoroutine;
    private RoutineHandle? _cloudCoroutine;

    /// <summary>Sets the references an editor would have authored.</summary>
    public void Configure(LoaderSceneParts parts)
    {
        _clouds = parts.Clouds;
        _cloudEffect = parts.CloudEffect;
        _updatePanel = parts.UpdatePanel;
        _authFailPanel = parts.AuthFailPanel;
        _acceptTerms = parts.AcceptTerms;
        _versionText = parts.VersionText;
        _progressSlider = parts.ProgressSlider;
        _progressText = parts.ProgressText;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        SetActiveWithNullCheck(_clouds, false);
        _versionText.Text = JOVVersionTextUIComponent.VersionText;
        _progressSlider.MinValue = 0f;
        _progressSlider.MaxValue = 1f;
        _progressSlider.Value = 0f;
        Runtime.Scenes.MarkPersistent(Owner);
    }

    /// <inheritdoc />
    protected override void OnFirstFrame() =>
        WaitForSeconds(0.05f, () => _acceptTerms.TryOpenAcceptTermsPanel(AfterTerms));

    /// <summary>The sign-in result, handed to the core registry's sign-in chain.</summary>
    public void OnAuthCompleted(bool onSuccessAuth)
    {
        if (!onSuccessAuth)
        {
            SetActiveWithNullCheck(_authFailPanel, true);
            // A run that could not sign in failed: launchers and scripts see it in the exit code.
            Runtime.App.SetExitCode(JOVFatalExit.EXIT_CODE);
            WaitForSeconds(AUTH_FAIL_QUIT_SECONDS, Runtime.App.Quit);
            return;
        }
        var target = Runtime.Random.Range(0.7f, 0.9f);
        ChangeValueOverTime(ref _sliderCoroutine, _progressSlider.Value, target, 1f, UpdateSlider, null);
        WaitForSeconds(0.05f, () =>
        {
            var registry = new JOVGamelogic();
            registry.LoadManager(OnRegistryReady);
        });
    }

    /// <summary>True when the version must be updated; then the update panel is shown.</summary>
    public bool NeedToUpdate()
    {
        var needed = Manager?.ForceUpdateManager?.GetNeedToUpdate() == true;
        if (needed)
        {
            SetActiveWithNullCheck(_updatePanel, true);
        }
        return needed;
    }

    /// <summary>Sets the bar and its percentage text (0.3 reads "30%").</summary>
    public void UpdateSlider(float applyValue)
    {
        _progressSlider.Value = applyValue;
        _progressText.Text = (applyValue * 100f).ToString("N0", CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>Opens the store page, as the update panel's button does.</summary>
    public void OpenStore() => Manager?.ForceUpdateManager?.OpenAppSite();

    private void AfterTerms()
    {
        if (NeedToUpdate())
        {
            return;
        }
        var target = Runtime.Random.Range(0.2f, 0.4f);
        ChangeValueOverTime(ref _sliderCoroutine, 0f, target, 1f, UpdateSlider, null);
        Manager!.LoadAuthManager(OnAuthCompleted);
    }

    private void OnRegistryReady() => WaitForSeconds(0.2f, () => StartRoutine(AwaitWarmup()));

    // The art and font sizes the next scenes draw finish loading here, so their first frames never
    // wait on a load; the bar's last stretch follows that work.
    private IEnumerator AwaitWarmup()
    {
        StopWithNullCheckCoroutine(ref _sliderCoroutine);
        var warmup = Runtime.Warmup;
        var start = _progressSlider.Value;
        while (!warmup.IsDone)
        {
            UpdateSlider(start + (1f - start) * warmup.Progress);
            yield return null;
        }
        FinishLoading();
    }

    private void FinishLoading()
    {
        UpdateSlider(1f);
        WaitForSeconds(2f, () => SceneObject.Destroy(Owner));
        if (JOVGamelogic.Instance?.TutorialManager?.GetIsFinishTutorial() == true)
        {
            Runtime.Scenes.LoadScene(MainMenuSceneIndex);
            return;
        }
        SetActiveWithNullCheck(_clouds, true);
        ChangeValueOverTime(ref _cloudCoroutine, 1f, 0f, 0.5f, rate => _cloudEffect.TransitionRate = rate, OnCloudsCleared);
    }

    // The first battle needs an opponent identity before its scene builds the HUD.
    private void OnCloudsCleared()
    {
        JOVGamelogic.Instance?.OpponentManager?.SetOpponent();
        WaitForSeconds(0.05f, () => Runtime.Scenes.LoadScene(BattleSceneIndex));
    }
}
