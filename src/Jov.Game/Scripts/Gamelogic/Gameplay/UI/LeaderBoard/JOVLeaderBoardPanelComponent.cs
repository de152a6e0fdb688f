using System.Collections;
using System.Numerics;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Social;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.LeaderBoard.LeaderboardRewards;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.LeaderBoard;

/// <summary>
/// The weekly board: builds the rows of the rivals and the player once, spread over frames, places
/// the reward brackets after their last place, fills the sticky row and runs the weekly countdown.
/// </summary>
public sealed class JOVLeaderBoardPanelComponent : JOVLogicMonoBehaviour
{
    /// <summary>Rows created per frame after the first.</summary>
    public const int ROWS_PER_FRAME = 9;

    /// <summary>A bracket starting at this place has no row on the board, which shows only the first hundred.</summary>
    public const int UNLISTED_BRACKET_MIN = 101;

    private JOVLeaderBoardCurrentPlayerComponent? _leaderBoardCurrentPlayer;
    private SceneObject? _contentHolder;
    private JOVLeaderBoardHideShowCurrentPlayerComponent? _leaderBoardHideShowCurrentPlayer;
    private Label? _timerText;
    private RoutineHandle? _activeAsync;
    private IEnumerator? _building;
    private readonly List<JOVLeaderBoardPrefabComponent> _rows = new();
    private readonly List<JOVLeaderBoardRewardPrefabComponent> _rewardRows = new();
    private bool _listening;

    /// <summary>The board rows made, in list order.</summary>
    public IReadOnlyList<JOVLeaderBoardPrefabComponent> Rows => _rows;

    /// <summary>The bracket rows made.</summary>
    public IReadOnlyList<JOVLeaderBoardRewardPrefabComponent> RewardRows => _rewardRows;

    /// <summary>The player's board row, once built.</summary>
    public JOVLeaderBoardPrefabComponent? PlayerRow { get; private set; }

    /// <summary>True once the board is complete.</summary>
    public bool IsBuilt { get; private set; }

    /// <summary>Sets the parts of the board (scene authoring).</summary>
    public void Configure(SceneObject contentHolder, JOVLeaderBoardCurrentPlayerComponent currentPlayer,
        JOVLeaderBoardHideShowCurrentPlayerComponent? hideShow, Label timerText)
    {
        _contentHolder = contentHolder;
        _leaderBoardCurrentPlayer = currentPlayer;
        _leaderBoardHideShowCurrentPlayer = hideShow;
        _timerText = timerText;
    }

    /// <summary>The row-building routine.</summary>
    public IEnumerator UpdateLeaderBoardPlayers()
    {
        var factory = Manager?.FactoryManager;
        var rewardTemplate = factory?.GetFactoryPrefab(JOVFactoryName.LeaderboardRewardPrefab) as JOVLeaderBoardRewardPrefabComponent;
        var rowTemplate = factory?.GetFactoryPrefab(JOVFactoryName.LeaderboardPrefab) as JOVLeaderBoardPrefabComponent;
        var rewards = GameManager?.LeaderBoardRewardManager;
        var board = GameManager?.LeaderBoardManager;
        var entries = rewards?.GetSortFakeUsersWithPlayer() ?? new List<JOVFakeLeaderboardUser>();
        var playerPlace = entries.FindIndex(e => e.FakeUserType == JOVFakeUserType.None) + 1;

        for (var i = 0; i < entries.Count; i++)
        {
            if (rowTemplate is not null)
            {
                var entry = entries[i];
                var row = JOVExtension.InstantiateTemplate(rowTemplate, _contentHolder);
                if (row is not null)
                {
                    row.Transform.LocalScale = Vector3.One;
                    var isPlayer = entry.FakeUserType == JOVFakeUserType.None;
                    row.SetPrefab(isPlayer, i + 1, entry.Name, board?.GetIconSprite(entry.IconUniqueId), (int)entry.Trophies);
                    _rows.Add(row);
                    if (isPlayer)
                    {
                        PlayerRow = row;
                    }
                }
            }
            if (i % ROWS_PER_FRAME == 0)
            {
                yield return null;
            }
        }

        SetCurrentPlayerLeaderBoard(playerPlace);

        var brackets = rewards?.GetLeaderBoardRewardConfigs().LeaderBoardRewardConfigs ?? [];
        for (var k = 0; k < brackets.Length; k++)
        {
            var bracket = brackets[k];
            if (bracket is null || bracket.Min == UNLISTED_BRACKET_MIN || rewardTemplate is null)
            {
                continue;
            }
            var rewardRow = JOVExtension.InstantiateTemplate(rewardTemplate, _contentHolder);
            if (rewardRow is null)
            {
                continue;
            }
            rewardRow.Transform.LocalScale = Vector3.One;
            rewardRow.SetLeaderBoardReward(bracket);
            rewardRow.Transform.SetSiblingIndex(k + bracket.Max);
            _rewardRows.Add(rewardRow);
        }

        _leaderBoardHideShowCurrentPlayer?.SetHideShow(PlayerRow?.RectTransform);
        IsBuilt = true;
    }

    /// <summary>Writes the time left to the weekly reset.</summary>
    public void UpdateTimer(object? payload)
    {
        if (_timerText is null || Manager?.TimeManager is not { } clock)
        {
            return;
        }
        _timerText.Text = JOVExtension.ConvertSecondsToClockMinText(JOVExtension.GetSecondsToNextMonday(clock.GetCurrentDateTime()));
    }

    /// <summary>Fills the sticky row from the player's leaderboard identity.</summary>
    public void SetCurrentPlayerLeaderBoard(int place)
    {
        if (_leaderBoardCurrentPlayer is null || GameManager?.LeaderBoardManager is not { } board)
        {
            return;
        }
        var identity = board.GetPlayerData();
        _leaderBoardCurrentPlayer.SetLeaderBoardPlayer(place, identity.NameData, board.GetIconSprite(identity.IconUniqueId), identity.TrophiesData);
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        // Leaving the page kills the routine; coming back carries on with the same board instead of
        // leaving it half built.
        if (_building is not null && !IsBuilt)
        {
            StopAndStartCoroutine(ref _activeAsync, _building);
        }
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        _building = UpdateLeaderBoardPlayers();
        StopAndStartCoroutine(ref _activeAsync, _building);
        UpdateTimer(null);
        _listening = true;
        AddListener(JOVEventName.OnSecondTick, UpdateTimer);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (_listening)
        {
            _listening = false;
            RemoveListener(JOVEventName.OnSecondTick, UpdateTimer);
        }
    }
}
