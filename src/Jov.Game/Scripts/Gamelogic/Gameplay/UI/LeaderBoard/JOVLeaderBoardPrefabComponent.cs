/*
 * Draws one board row from the values given to SetPrefab and keeps the player's own row in step
 * with later name and icon changes. Configure has to hand over the parts first, because a write to
 * a missing label or image is skipped silently. For the own row, SetPrefab goes on to
 * StartFollowingIdentity, which reads name and icon from the LeaderBoardManager and listens for
 * two events. Other rows stop at choosing a background by place. OnDisabled drops the listeners
 * and OnEnabled takes them up again for the own row.
 */
using System.Globalization;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.LeaderBoard;

/// <summary>One row of the weekly board: place, icon, name and weekly trophies, with the podium and own-row looks.</summary>
public sealed class JOVLeaderBoardPrefabComponent : JOVFactoryPrefab
{
    private Label? _placeText;
    private Label? _playerNameText;
    private Label? _levelText;
    private Image? _iconImage;
    private SceneObject? _notOwnPlayer;
    private SceneObject? _ownPlayer;
    private JOVLeaderboardRankHelper[] _leaderboardRankHelpers = [];
    private bool _isPlayer;
    /// <summary>
    /// True while both event listeners are registered. SetPrefab and OnEnabled can both reach
    /// StartFollowingIdentity, and this flag stops a second registration.
    /// </summary>
    private bool _listening;

    /// <summary>A podium place and the background shown for it.</summary>
    public sealed record JOVLeaderboardRankHelper(int Rank, SceneObject Background);

    /// <summary>True when the row is the player's.</summary>
    public bool IsPlayer => _isPlayer;

    /// <summary>Sets the authored parts (template authoring).</summary>
    public void Configure(Label placeText, Label playerNameText, Label levelText, Image iconImage,
        SceneObject notOwnPlayer, SceneObject ownPlayer, JOVLeaderboardRankHelper[] leaderboardRankHelpers)
    {
        _placeText = placeText;
        _playerNameText = playerNameText;
        _levelText = levelText;
        _iconImage = iconImage;
        _notOwnPlayer = notOwnPlayer;
        _ownPlayer = ownPlayer;
        _leaderboardRankHelpers = leaderboardRankHelpers ?? [];
    }

    /// <summary>Fills the row and moves it to its place among its siblings.</summary>
    public void SetPrefab(bool isPlayer, int place, string? name, Sprite? icon, int trophies)
    {
        _isPlayer = isPlayer;
        // Places count from 1 and sibling indexes from 0, so place 3 goes to index 2; a place of 0
        // or below is held at index 0.
        Transform.SetSiblingIndex(Math.Max(place - 1, 0));
        SetText(_placeText, place.ToString(CultureInfo.InvariantCulture));
        SetText(_playerNameText, name ?? string.Empty);
        if (_iconImage is not null)
        {
            _iconImage.Sprite = icon;
        }
        SetText(_levelText, trophies.ToString(CultureInfo.InvariantCulture));
        if (isPlayer)
        {
            SetActiveWithNullCheck(_ownPlayer, true);
            // When the manager exists, its current name and icon replace the ones passed in and
            // written above.
            StartFollowingIdentity();
            return;
        }
        SetActiveWithNullCheck(_ownPlayer, false);
        if (place is >= 1 and <= 3)
        {
            foreach (var helper in _leaderboardRankHelpers)
            {
                // Place 2 turns on the background whose Rank is 2 and turns off those of the other
                // ranks.
                SetActiveWithNullCheck(helper.Background, helper.Rank == place);
            }
        }
        else
        {
            SetActiveWithNullCheck(_notOwnPlayer, true);
        }
    }

    /// <summary>Shows the player's new name.</summary>
    public void OnChangePlayerName(object? payload)
    {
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
            _iconImage.Sprite = JOVGamelogic.Instance?.LeaderBoardManager?.GetIconSprite(iconId);
        }
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (_isPlayer)
        {
            // SetPrefab may have run while the row was inactive, when no listeners are added. This
            // registers them and also picks up a name or icon changed while the row was hidden.
            StartFollowingIdentity();
        }
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (_listening)
        {
            _listening = false;
            RemoveListener(JOVEventName.OnChangePlayerName, OnChangePlayerName);
            RemoveListener(JOVEventName.OnClickProfileIcon, OnClickProfileIcon);
        }
    }

    private void StartFollowingIdentity()
    {
        if (JOVGamelogic.Instance?.LeaderBoardManager is { } board)
        {
            var identity = board.GetPlayerData();
            SetText(_playerNameText, identity.NameData ?? string.Empty);
            if (_iconImage is not null)
            {
                _iconImage.Sprite = board.GetIconSprite(identity.IconUniqueId);
            }
        }
        // An inactive row only takes the current identity; its listeners wait for OnEnabled, so
        // that OnDisabled has a matching registration to remove.
        if (!_listening && IsActiveAndEnabled)
        {
            _listening = true;
            AddListener(JOVEventName.OnChangePlayerName, OnChangePlayerName);
            AddListener(JOVEventName.OnClickProfileIcon, OnClickProfileIcon);
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
