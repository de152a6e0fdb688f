using System.Collections;
using System.Numerics;
using Jov.Engine;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby.StartFight;

/// <summary>
/// The opponent search: clouds open, a strip of rival cards scrolls past and comes to rest on the
/// opponent the game state has just generated.
/// </summary>
public sealed class JOVSearchingOpponentPanelUIComponent : JOVLogicMonoBehaviour
{
    private const float ScrollStart = -250f;
    private const float ScrollEndMargin = 300f;
    private const float Bump = 50f;

    private CloudTransition? _effect;
    private RectTransform[] _cloudsRectTransform = [];
    private CanvasGroup? _canvasGroup;
    private JOVSearchingOpponentPlayerPrefabUIComponent? _searchingPlayerPrefab;
    private RectTransform? _hlgRectTransform;
    private HorizontalLayout? _horizontalLayout;
    private Func<SceneObject, JOVSearchingOpponentPlayerPrefabUIComponent>? _searchingEnemyPrefab;
    private float _cardWidth;

    private RoutineHandle? _searchSlot;
    private RoutineHandle? _cloudSlot;

    /// <summary>
    /// Sets the authored parts. <paramref name="createEnemyCard"/> builds one rival card under the given
    /// parent (the strip), each copy from the same recipe; <paramref name="cardWidth"/> is that card's width.
    /// </summary>
    public void Configure(
        CloudTransition? effect,
        RectTransform[] clouds,
        CanvasGroup? canvasGroup,
        JOVSearchingOpponentPlayerPrefabUIComponent? playerCard,
        HorizontalLayout strip,
        Func<SceneObject, JOVSearchingOpponentPlayerPrefabUIComponent> createEnemyCard,
        float cardWidth)
    {
        ArgumentNullException.ThrowIfNull(strip);
        ArgumentNullException.ThrowIfNull(createEnemyCard);
        _effect = effect;
        _cloudsRectTransform = clouds ?? [];
        _canvasGroup = canvasGroup;
        _searchingPlayerPrefab = playerCard;
        _horizontalLayout = strip;
        _hlgRectTransform = strip.Owner.RectTransform;
        _searchingEnemyPrefab = createEnemyCard;
        _cardWidth = cardWidth;
    }

    /// <summary>Runs the search show over <paramref name="duration"/> seconds of scroll and calls <paramref name="onComplete"/> when the strip rests.</summary>
    public void SetSearchingOpponent(float duration, Action? onComplete)
    {
        SetPlayer();
        var fakeCount = 3 * (int)duration;
        SetFakeOpponents(fakeCount);
        SetRealOpponent();

        var width = _cardWidth;
        var spacing = _horizontalLayout?.Spacing ?? 0f;
        var end = (width + spacing) * -fakeCount - ScrollEndMargin;
        var y0 = _hlgRectTransform?.AnchoredPosition.Y ?? 0f;

        ChangeValueOverTime(ref _cloudSlot, 1400f, 2000f, duration + 1.5f, SetCloudsWidth, null);
        SetCardsAlpha(0f);
        StopAndStartCoroutine(ref _searchSlot, SearchShow(end, y0, duration, onComplete));
    }

    /// <summary>Fills the player's card from the player's public record.</summary>
    public void SetPlayer()
    {
        var leaderBoard = GameManager?.LeaderBoardManager;
        var player = leaderBoard?.GetPlayerData();
        if (player is null)
        {
            return;
        }
        _searchingPlayerPrefab?.SetSearchingPlayer(leaderBoard!.GetIconSprite(player.IconUniqueId), player.NameData, player.TrophiesData);
    }

    /// <summary>Adds <paramref name="length"/> generated rival cards to the strip, their trophies within 30 of the player's.</summary>
    public void SetFakeOpponents(float length)
    {
        var leaderBoard = GameManager?.LeaderBoardManager;
        var trophies = leaderBoard?.GetPlayerData().TrophiesData ?? 0;
        var lo = Math.Max(trophies - 30, 1);
        var hi = Math.Max(trophies + 30, lo + 1);
        for (var i = 0; i < length; i++)
        {
            var card = AddCard();
            var icon = leaderBoard?.GetRandomIcon().Value;
            card?.SetSearchingPlayer(icon, leaderBoard?.GetRandomName(), Runtime.Random.Range(lo, hi));
        }
    }

    /// <summary>Generates the match opponent and adds its card as the strip's last.</summary>
    public void SetRealOpponent()
    {
        var opponents = GameManager?.OpponentManager;
        opponents?.SetOpponent();
        var opponent = opponents?.CurrentOpponentData;
        var card = AddCard();
        if (opponent is not null)
        {
            card?.SetSearchingPlayer(GameManager?.LeaderBoardManager?.GetIconSprite(opponent.IconUniqueId), opponent.NameData, opponent.TrophiesData);
        }
    }

    /// <summary>Scrolls a value from a to b with a quadratic ease-out, stops with a haptic, then bumps 50 units further.</summary>
    public IEnumerator ChangeValueOverTimeEaseOut(float start, float end, float duration, Action<float> applyValue, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(applyValue);
        yield return EaseOut(start, end, duration, applyValue);
        GameManager?.SettingsManager?.TryHapticFeedback(ZUMHapticType.Heavy);
        yield return EaseOut(end, end + Bump, 0.6f, applyValue);
        onComplete?.Invoke();
    }

    private static IEnumerator EaseOut(float a, float b, float duration, Action<float> applyValue)
    {
        applyValue(a);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            var t = 1f - (1f - elapsed / duration) * (1f - elapsed / duration);
            applyValue(a + Math.Clamp(t, 0f, 1f) * (b - a));
            yield return null;
            elapsed += Runtime.Time.DeltaTime;
        }
        applyValue(b);
    }

    private IEnumerator SearchShow(float end, float y0, float duration, Action? onComplete)
    {
        yield return JOVExtension.ChangeValueOverTime(1f, 0f, 0.5f, SetEffectRate, null);
        yield return JOVExtension.ChangeValueOverTime(0f, 1f, 0.25f, SetCardsAlpha, null);
        PlaySound(JOVSoundName.SearchOpponent);
        yield return ChangeValueOverTimeEaseOut(ScrollStart, end, duration, x => SetStripX(x, y0), onComplete);
    }

    private JOVSearchingOpponentPlayerPrefabUIComponent? AddCard() =>
        _searchingEnemyPrefab is null || _hlgRectTransform is null
            ? null
            : _searchingEnemyPrefab(_hlgRectTransform.Owner);

    private void SetCloudsWidth(float width)
    {
        foreach (var cloud in _cloudsRectTransform)
        {
            cloud.SizeDelta = new Vector2(width, cloud.SizeDelta.Y);
        }
    }

    private void SetCardsAlpha(float alpha)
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

    private void SetStripX(float x, float y0)
    {
        if (_hlgRectTransform is not null)
        {
            _hlgRectTransform.AnchoredPosition = new Vector2(x, y0);
        }
    }
}
