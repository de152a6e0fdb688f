using Jov.Engine.UI;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI;

/// <summary>The authored parts of the battle HUD, handed to <see cref="JOVHudManager.Configure"/>.</summary>
public sealed class JOVHudParts
{
    /// <summary>The player's name.</summary>
    public Label? PlayerNameText { get; init; }

    /// <summary>The player's profile icon.</summary>
    public Image? PlayerIconImage { get; init; }

    /// <summary>The player's power, 0 to 1.</summary>
    public Slider? PlayerSlider { get; init; }

    /// <summary>One image per heart of the player, in order.</summary>
    public IReadOnlyList<Image> PlayerHearts { get; init; } = [];

    /// <summary>The opponent's name.</summary>
    public Label? EnemyNameText { get; init; }

    /// <summary>The opponent's profile icon.</summary>
    public Image? EnemyIconImage { get; init; }

    /// <summary>The opponent's power, 0 to 1.</summary>
    public Slider? EnemySlider { get; init; }

    /// <summary>One image per heart of the opponent, in order.</summary>
    public IReadOnlyList<Image> EnemyHearts { get; init; } = [];
}
