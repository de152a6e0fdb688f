using Jov.Engine.Rendering;
using Jov.Engine.Tweening;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI;

/// <summary>
/// The battle HUD: both players' names and icons, power sliders that follow the balance of units on
/// the field, and each side's hearts, of which a round's loser loses its last shown one.
/// </summary>
public sealed class JOVHudManager : JOVLogicMonoBehaviour
{
    /// <summary>Seconds a power slider takes to reach a new value.</summary>
    public const float SLIDER_SECONDS = 0.25f;

    private Label? _playerNameText;
    private Image? _playerIconImage;
    private Label? _enemyNameText;
    private Image? _enemyIconImage;

    /// <summary>The player's share of the power balance, 0 to 1.</summary>
    public Slider? PlayerSlider { get; private set; }

    /// <summary>The player's hearts, in order.</summary>
    public IReadOnlyList<Image> PlayerHearts { get; private set; } = [];

    /// <summary>The opponent's share of the power balance.</summary>
    public Slider? EnemySlider { get; private set; }

    /// <summary>The opponent's hearts, in order.</summary>
    public IReadOnlyList<Image> EnemyHearts { get; private set; } = [];

    /// <summary>Sets the authored parts.</summary>
    public void Configure(JOVHudParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _playerNameText = parts.PlayerNameText;
        _playerIconImage = parts.PlayerIconImage;
        PlayerSlider = parts.PlayerSlider;
        PlayerHearts = [.. parts.PlayerHearts];
        _enemyNameText = parts.EnemyNameText;
        _enemyIconImage = parts.EnemyIconImage;
        EnemySlider = parts.EnemySlider;
        EnemyHearts = [.. parts.EnemyHearts];
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var leaderboard = GameManager?.LeaderBoardManager;
        var player = leaderboard?.GetPlayerData();
        var opponent = GameManager?.OpponentManager?.CurrentOpponentData;
        if (_playerNameText is not null)
        {
            _playerNameText.Text = player?.NameData ?? string.Empty;
        }
        SetPortrait(_playerIconImage, player is null ? null : leaderboard!.GetIconSprite(player.IconUniqueId));
        SetPortrait(_enemyIconImage, opponent is null ? null : leaderboard?.GetIconSprite(opponent.IconUniqueId));
        if (_enemyNameText is not null)
        {
            _enemyNameText.Text = opponent?.NameData ?? string.Empty;
        }
    }

    // An image without a sprite draws as a plain white square: a missing picture leaves the avatar's empty well.
    private static void SetPortrait(Image? image, Sprite? sprite)
    {
        if (image is not null)
        {
            image.Sprite = sprite;
            image.Enabled = sprite is not null;
        }
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        JOVCharacterManagerComponent.OnPowerChange.Add(MoveSlider);
        JOVCombatManagerComponent.OnCombatEnd.Add(OnDamage);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        JOVCharacterManagerComponent.OnPowerChange.Remove(MoveSlider);
        JOVCombatManagerComponent.OnCombatEnd.Remove(OnDamage);
    }

    /// <summary>Moves the player's slider to the value and the opponent's to the rest, from where they stand.</summary>
    public void MoveSlider(float value)
    {
        Move(PlayerSlider, value);
        Move(EnemySlider, 1f - value);
    }

    /// <summary>Hides the round loser's last shown heart.</summary>
    public void OnDamage(bool isPlayerWon)
    {
        var hearts = isPlayerWon ? EnemyHearts : PlayerHearts;
        for (var i = hearts.Count - 1; i >= 0; i--)
        {
            if (hearts[i].Enabled)
            {
                hearts[i].Enabled = false;
                return;
            }
        }
    }

    private static void Move(Slider? slider, float to)
    {
        if (slider is null)
        {
            return;
        }
        Tweens.Kill(slider);
        slider.TweenValue(to, SLIDER_SECONDS);
    }
}
