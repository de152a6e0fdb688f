using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Jov.Engine;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Score;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.WinLose;

/// <summary>
/// What the win and lose panels share: on its event it opens, dips the battle music, shows the
/// trophies and the match rewards row by row and then the return button, which leads back to the
/// main menu. It only shows what it is given; nothing here grants or saves anything.
/// </summary>
public abstract class JOVResultPanelUIComponent : JOVLogicMonoBehaviour
{
    /// <summary>Build index of the main menu.</summary>
    public const int MAIN_MENU_SCENE = 2;

    /// <summary>Real seconds before the first row and after the last.</summary>
    public const float ROW_PAUSE_SECONDS = 1f;

    /// <summary>Real seconds between two rows.</summary>
    public const float ROW_SECONDS = 0.05f;

    /// <summary>The battle track's volume scale during the dip.</summary>
    public const float DIP_SCALE = 0.5f;

    private const float DipDownSeconds = 0.2f;
    private const float DipHoldSeconds = 3f;
    private const float DipUpSeconds = 0.3f;

    private readonly JOVEventName _eventName;
    private readonly string _trophiesFormat;
    private SceneObject? _blackImage;
    private SceneObject? _panel;
    private Button? _returnButton;
    private SceneObject? _trohpiesHolder;
    private Label? _trophiesText;
    private SceneObject? _scoreRewardHolder;
    private JOVScoreRewardPrefabUIComponent? _scoreRewardPrefab;
    private RoutineHandle? _animationCoroutine;
    private RoutineHandle? _musicCoroutine;

    private protected JOVResultPanelUIComponent(JOVEventName eventName, string trophiesFormat)
    {
        _eventName = eventName;
        _trophiesFormat = trophiesFormat;
    }

    /// <summary>The panel shown by the result.</summary>
    public SceneObject? Panel => _panel;

    /// <summary>Sets the authored parts.</summary>
    public void Configure(JOVResultPanelParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _blackImage = parts.BlackImage;
        _panel = parts.Panel;
        _returnButton = parts.ReturnButton;
        _trohpiesHolder = parts.TrophiesHolder;
        _trophiesText = parts.TrophiesText;
        _scoreRewardHolder = parts.ScoreRewardHolder;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _scoreRewardPrefab = Manager?.FactoryManager?.GetFactoryPrefab(JOVFactoryName.ScoreRewardPrefab) as JOVScoreRewardPrefabUIComponent;
        _returnButton?.OnClick.AddListener(OnClickReturn);
        AddListener(_eventName, OnShowPanel);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        _returnButton?.OnClick.RemoveListener(OnClickReturn);
        RemoveListener(_eventName, OnShowPanel);
    }

    /// <summary>Opens the panel for a payload (trophy count, rewards); any other payload is ignored.</summary>
    protected void OnShowPanel(object? payload)
    {
        if (payload is not ITuple { Length: 2 } pair || pair[0] is not int trophies || pair[1] is not List<JOVScoreHelper> rewards)
        {
            return;
        }
        SetActiveWithNullCheck(_panel, true);
        StopAndStartCoroutine(ref _musicCoroutine, MusicDip());
        StopAndStartCoroutine(ref _animationCoroutine, ShowResult(trophies, rewards));
    }

    private IEnumerator MusicDip()
    {
        yield return JOVExtension.ChangeValueOverRealTime(1f, DIP_SCALE, DipDownSeconds, SetBattleVolume, null);
        yield return WaitForSecondsCoroutine(DipHoldSeconds, null);
        yield return JOVExtension.ChangeValueOverRealTime(DIP_SCALE, 1f, DipUpSeconds, SetBattleVolume, null);
    }

    private IEnumerator ShowResult(int trophies, List<JOVScoreHelper> rewards)
    {
        if (_trophiesText is not null)
        {
            _trophiesText.Text = string.Format(CultureInfo.InvariantCulture, _trophiesFormat, trophies);
        }
        SetActiveWithNullCheck(_trohpiesHolder, false);
        SetActiveWithNullCheck(_returnButton, false);
        yield return WaitForSecondsRealtimeCoroutine(ROW_PAUSE_SECONDS, null);

        foreach (var reward in rewards.ToList())
        {
            if (reward is null)
            {
                continue;
            }
            if (_scoreRewardPrefab is not null && _scoreRewardHolder is not null
                && JOVExtension.InstantiateTemplate(_scoreRewardPrefab, _scoreRewardHolder) is { } row)
            {
                row.Transform.LocalScale = Vector3.One;
                row.SetRewardDisplay(reward.ScoreType, reward.ScoreAmount);
            }
            PlaySound(JOVSoundName.GenericSound);
            yield return WaitForSecondsRealtimeCoroutine(ROW_SECONDS, null);
        }

        SetActiveWithNullCheck(_trohpiesHolder, true);
        yield return WaitForSecondsRealtimeCoroutine(ROW_PAUSE_SECONDS, null);
        SetActiveWithNullCheck(_returnButton, true);
    }

    private void OnClickReturn()
    {
        Manager?.PoolManager?.DestroyAllPools();
        PlaySound(JOVSoundName.GenericSound);
        SetActiveWithNullCheck(_blackImage, true);
        WaitForAmountFrames(1, () => Runtime.Scenes.LoadScene(MAIN_MENU_SCENE));
    }

    private void SetBattleVolume(float scale) => GameManager?.SoundManager?.SetVolumeMusic(JOVMusicName.Battle, scale);
}
