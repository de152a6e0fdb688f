using System.Collections;
using System.Numerics;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.LeaderBoard;

/// <summary>Slides the sticky player row away while the player's own board row is scrolled into view, and back when it leaves.</summary>
public sealed class JOVLeaderBoardHideShowCurrentPlayerComponent : JOVLogicMonoBehaviour
{
    /// <summary>Half the band of scroll offsets around the player's row in which the sticky row hides.</summary>
    public const float BAND_HALF = 825f;

    /// <summary>Duration of a slide, seconds of scaled time.</summary>
    public const float SLIDE_SECONDS = 0.5f;

    private RectTransform? _contentHolder;
    private RectTransform? _playerHolderRectTransform;
    private float _showValue;
    private float _hideValue = -575f;
    private RectTransform? _playerLeaderboardPrefab;
    private Vector2 _hideMinMax;
    private bool _isHidden;
    private RoutineHandle? _watchRoutine;
    private RoutineHandle? _slideRoutine;

    /// <summary>True while the sticky row is (or slides) hidden.</summary>
    public bool IsHidden => _isHidden;

    /// <summary>The band of content offsets in which the sticky row hides.</summary>
    public Vector2 HideMinMax => _hideMinMax;

    /// <summary>Sets the scroll content and the sticky row with its shown and hidden positions (scene authoring).</summary>
    public void Configure(RectTransform contentHolder, RectTransform playerHolder, float showValue = 0f, float hideValue = -575f)
    {
        _contentHolder = contentHolder;
        _playerHolderRectTransform = playerHolder;
        _showValue = showValue;
        _hideValue = hideValue;
    }

    /// <summary>Stores the player's board row, whose position places the band.</summary>
    public void SetHideShow(RectTransform? playerRow) => _playerLeaderboardPrefab = playerRow;

    /// <summary>Slides the sticky row out (true) or in (false); a new slide replaces a running one.</summary>
    public void HideShowPlayer(bool hide)
    {
        if (_playerHolderRectTransform is not { } holder)
        {
            return;
        }
        var target = hide ? _hideValue : _showValue;
        ChangeValueOverTime(ref _slideRoutine, holder.AnchoredPosition.Y, target, SLIDE_SECONDS,
            y => holder.AnchoredPosition = new Vector2(0f, y), null);
    }

    /// <inheritdoc />
    protected override void OnEnabled() => StopAndStartCoroutine(ref _watchRoutine, Watch());

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        StopWithNullifyCoroutine(ref _watchRoutine);
        StopWithNullifyCoroutine(ref _slideRoutine);
    }

    private IEnumerator Watch()
    {
        _isHidden = false;
        if (_playerHolderRectTransform is { } holder)
        {
            holder.AnchoredPosition = new Vector2(0f, _showValue);
        }
        for (var i = 0; i < 3; i++)
        {
            yield return null;
        }
        // On a first opening the board may still be building: wait for the player's row, then for
        // the layout to place it.
        if (!SceneObject.Exists(_playerLeaderboardPrefab?.Owner))
        {
            while (!SceneObject.Exists(_playerLeaderboardPrefab?.Owner))
            {
                yield return null;
            }
            yield return null;
        }
        var a = MathF.Abs(_playerLeaderboardPrefab!.AnchoredPosition.Y + BAND_HALF);
        _hideMinMax = new Vector2(MathF.Max(a - BAND_HALF, 0f), a + BAND_HALF);
        while (true)
        {
            if (_contentHolder is { } content)
            {
                var s = content.AnchoredPosition.Y;
                var hide = _hideMinMax.X <= s && s <= _hideMinMax.Y;
                if (hide != _isHidden)
                {
                    _isHidden = hide;
                    HideShowPlayer(hide);
                }
            }
            yield return null;
        }
    }
}
