/*
 * Shows one reward bracket: the reward's icon, its amount and, where the template has a label for
 * it, the range of places. Configure supplies the parts, then SetLeaderBoardReward stores the
 * bracket and draws it, skipping parts that are null.
 */
using System.Globalization;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.LeaderBoard.LeaderboardRewards;

/// <summary>A bracket row of the board: the reward for the places above it.</summary>
public sealed class JOVLeaderBoardRewardPrefabComponent : JOVFactoryPrefab
{
    private Image? _image;
    private Label? _amountText;
    private Label? _placesText;

    /// <summary>The bracket shown.</summary>
    public LeaderBoardRewardConfig? LeaderBoardRewardConfig { get; private set; }

    /// <summary>Sets the authored parts (template authoring); the places label is optional.</summary>
    public void Configure(Image image, Label amountText, Label? placesText)
    {
        _image = image;
        _amountText = amountText;
        _placesText = placesText;
    }

    /// <summary>Shows the bracket's reward.</summary>
    public void SetLeaderBoardReward(LeaderBoardRewardConfig? config)
    {
        LeaderBoardRewardConfig = config;
        // A null bracket, or one without a reward, ends here with the property already set and
        // nothing drawn.
        if (config?.ScoreReward is not { } reward)
        {
            return;
        }
        if (_image is not null)
        {
            _image.Sprite = JOVGamelogic.Instance?.ScoreManager?.GetScoreSprite(reward.ScoreType);
        }
        if (_amountText is not null)
        {
            // N0 with the invariant culture groups thousands by comma on every device, so 12500
            // reads 12,500.
            _amountText.Text = reward.ScoreAmount.ToString("N0", CultureInfo.InvariantCulture);
        }
        if (_placesText is not null)
        {
            // A bracket from 1 to 1 reads "Place 1 reward"; one from 4 to 10 reads "Places 4-10
            // reward".
            _placesText.Text = config.Min == config.Max
                ? string.Format(CultureInfo.InvariantCulture, "Place {0} reward", config.Min)
                : string.Format(CultureInfo.InvariantCulture, "Places {0}-{1} reward", config.Min, config.Max);
        }
    }
}
