using System.Numerics;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby.StartFight;

/// <summary>
/// The battle's intro overlay: continues the look of the opponent search (clouds, the player's and the
/// opponent's cards), then fades the cards and parts the clouds and turns itself off.
/// </summary>
public sealed class JOVCombatSearchingOpponentUIComponent : JOVLogicMonoBehaviour
{
    private const float CloudsWidth = 2000f;

    private SceneObject? _Holder;
    private CloudTransition? _effect;
    private RectTransform[] _cloudsRectTransform = [];
    private CanvasGroup? _canvasGroup;
    private JOVSearchingOpponentPlayerPrefabUIComponent? _searchingPlayerPrefab;
    private JOVSearchingOpponentPlayerPrefabUIComponent? _searchingOpponentPrefab;

    private RoutineHandle? _alphaSlot;
    private RoutineHandle? _effectSlot;

    /// <summary>Sets the authored parts; call before the object is first shown.</summary>
    public void Configure(
        SceneObject? holder,
        CloudTransition? effect,
        RectTransform[] clouds,
        CanvasGroup? canvasGroup,
        JOVSearchingOpponentPlayerPrefabUIComponent? playerCard,
        JOVSearchingOpponentPlayerPrefabUIComponent? opponentCard)
    {
        _Holder = holder;
        _effect = effect;
        _cloudsRectTransform = clouds ?? [];
        _canvasGroup = canvasGroup;
        _searchingPlayerPrefab = playerCard;
        _searchingOpponentPrefab = opponentCard;
    }

    protected override void OnCreate()
    {
        SetActiveWithNullCheck(_Holder, true);
        var leaderBoard = GameManager?.LeaderBoardManager;
        if (leaderBoard?.GetPlayerData() is { } player)
        {
            _searchingPlayerPrefab?.SetSearchingPlayer(leaderBoard.GetIconSprite(player.IconUniqueId), player.NameData, player.TrophiesData);
        }
        if (GameManager?.OpponentManager?.CurrentOpponentData is { } opponent)
        {
            _searchingOpponentPrefab?.SetSearchingPlayer(leaderBoard?.GetIconSprite(opponent.IconUniqueId), opponent.NameData, opponent.TrophiesData);
        }
    }

    protected override void OnFirstFrame()
    {
        foreach (var cloud in _cloudsRectTransform)
        {
            cloud.SizeDelta = new Vector2(CloudsWidth, cloud.SizeDelta.Y);
        }
        // The first battle after install comes straight from the loader: there are no cards to carry over.
        if (GameManager?.TutorialManager?.GetIsFinishTutorial() == true)
        {
            SetAlpha(1f);
            ChangeValueOverTime(ref _alphaSlot, 1f, 0f, 1f, SetAlpha, null);
        }
        else
        {
            SetAlpha(0f);
        }
        ChangeValueOverTime(ref _effectSlot, 0f, 1f, 1f, SetEffectRate, () => Owner.SetActive(false));
    }

    private void SetAlpha(float alpha)
    {
        if (_canvasGroup is not null)
        {
            _canvasGroup.Alpha = alpha;
        }
    }

    private void SetEffectRate(float rate)
    {
        if (_effect is not null)
        {
            _effect.TransitionRate = rate;
        }
    }
}
