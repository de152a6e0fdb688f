using Jov.Engine.Scenes;
using Jov.Engine.UI;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Cards;

/// <summary>The authored parts of the card choice panel, handed to <see cref="JOVCardUIParent.Configure"/>.</summary>
public sealed class JOVCardUIParentParts
{
    /// <summary>The card views, in the order cards are dealt to them.</summary>
    public IReadOnlyList<JOVCardUIHandler> CardUIs { get; init; } = [];

    /// <summary>Draws new cards.</summary>
    public Button? RerollButton { get; init; }

    /// <summary>The button's picture, dimmed while the player cannot pay.</summary>
    public Image? RerollImage { get; init; }

    /// <summary>Balance and price.</summary>
    public Label? RerollText { get; init; }

    /// <summary>The note of a comeback pick.</summary>
    public SceneObject? ComebackText { get; init; }

    /// <summary>Time left for the pick.</summary>
    public Slider? TimeSlider { get; init; }

    /// <summary>Arranges the card views.</summary>
    public HorizontalLayout? LayoutGroup { get; init; }
}
