using Jov.Engine;
using Jov.Engine.UI;
using Jov.Game.Scenes;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby.StartFight;

/// <summary>The lobby's match start button: runs the opponent search, books the match start and loads the battle.</summary>
public sealed class JOVStartButtonUIComponent : JOVLogicMonoBehaviour
{
    private Button? _button;
    private JOVSearchingOpponentPanelUIComponent? _searchingOpponentPanel;
    private float _min = 6.6f;
    private float _max = 7.0f;

    /// <summary>Sets the authored parts; the button defaults to the one on this object.</summary>
    public void Configure(JOVSearchingOpponentPanelUIComponent? searchingOpponentPanel, Button? button = null, float min = 6.6f, float max = 7.0f)
    {
        _searchingOpponentPanel = searchingOpponentPanel;
        _button = button;
        _min = min;
        _max = max;
    }

    protected override void OnCreate()
    {
        _button ??= Owner.GetComponent<Button>();
        _button?.OnClick.AddListener(OnClickStart);
    }

    protected override void OnDestroyed() => _button?.OnClick.RemoveListener(OnClickStart);

    /// <summary>Books the match start (unlock progress, task progress), frees memory and loads the battle after one frame.</summary>
    public void StartBattleMethod()
    {
        GameManager?.LockManager?.AddUnlockProgress();
        Manager?.PoolManager?.DestroyAllPools();
        InvokeEvent(JOVEventName.OnAddTaskProgress, (JOVTaskType.BeginMatch, 1));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        WaitForFrame(() => Runtime.Scenes.LoadScene(GameScenes.Battle));
    }

    private void OnClickStart()
    {
        if (_searchingOpponentPanel is null)
        {
            return;
        }
        _searchingOpponentPanel.Owner.SetActive(true);
        PlaySound(JOVSoundName.GenericSound2);
        var duration = Runtime.Random.Range(_min, _max);
        _searchingOpponentPanel.SetSearchingOpponent(duration, () => WaitForSeconds(1f, StartBattleMethod));
    }
}
