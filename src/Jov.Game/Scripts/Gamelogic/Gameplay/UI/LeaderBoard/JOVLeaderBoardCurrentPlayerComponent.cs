/*
 * Draws the player's own row from two sources. SetLeaderBoardPlayer fills all four parts, and the
 * board panel calls it once its rows are built. Each enable reads the name and icon again from the
 * leaderboard manager, and two events keep them current while the row stays enabled. Place and
 * trophies change only through SetLeaderBoardPlayer, so they keep their last values across a hide
 * and show.
 */
using System.Globalization;
using Jov.Engine.Rendering;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.LeaderBoard;

/// <summary>The player's sticky row at the foot of the board.</summary>
public sealed class JOVLeaderBoardCurrentPlayerComponent : JOVLogicMonoBehaviour
{
    /// <summary>Places from this one on are shown as "999+".</summary>
    public const int CAPPED_PLACE = 1000;

    private Label? _placeText;
    private Label? _playerNameText;
    private Label? _levelText;
    private Image? _iconImage;

    /// <summary>Sets the authored parts (scene authoring).</summary>
    public void Configure(Label placeText, Label playerNameText, Label levelText, Image iconImage)
    {
        _placeText = placeText;
        _playerNameText = playerNameText;
        _levelText = levelText;
        _iconImage = iconImage;
    }

    /// <summary>Fills the row.</summary>
    public void SetLeaderBoardPlayer(int place, string? name, Sprite? icon, int trophies)
    {
        // 999 is written as it is, while 1000 and above become "999+". The panel passes 0 when the
        // player is not among its entries, and that shows as "0".
        SetText(_placeText, place >= CAPPED_PLACE ? "999+" : place.ToString(CultureInfo.InvariantCulture));
        SetText(_playerNameText, name ?? string.Empty);
        if (_iconImage is not null)
        {
            _iconImage.Sprite = icon;
        }
        SetText(_levelText, trophies.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Shows the player's new name.</summary>
    public void OnChangePlayerName(object? payload)
    {
        // A null or non-string payload leaves the old name standing, but an empty string blanks
        // it.
        if (payload is string name)
        {
            SetText(_playerNameText, name);
        }
    }

    /// <summary>Shows the player's new icon.</summary>
    public void OnClickProfileIcon(object? payload)
    {
        if (payload is int iconId && _iconImage is not null)
        {
            // With no leaderboard manager this assigns null, which clears the icon instead of
            // keeping the old one.
            _iconImage.Sprite = GameManager?.LeaderBoardManager?.GetIconSprite(iconId);
        }
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        // The listeners are gone while the row is disabled, so a name or icon changed in that time
        // is picked up here.
        if (GameManager?.LeaderBoardManager is { } board)
        {
            var identity = board.GetPlayerData();
            SetText(_playerNameText, identity.NameData ?? string.Empty);
            if (_iconImage is not null)
            {
                _iconImage.Sprite = board.GetIconSprite(identity.IconUniqueId);
            }
        }
        AddListener(JOVEventName.OnChangePlayerName, OnChangePlayerName);
        AddListener(JOVEventName.OnClickProfileIcon, OnClickProfileIcon);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        // Pairs with the two additions in OnEnabled; without it each showing would add the
        // handlers again.
        RemoveListener(JOVEventName.OnChangePlayerName, OnChangePlayerName);
        RemoveListener(JOVEventName.OnClickProfileIcon, OnClickProfileIcon);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
