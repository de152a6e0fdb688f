using Jov.Engine.Feedbacks;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Cards;

/// <summary>The authored parts of a card view, handed to <see cref="JOVCardUIHandler.Configure"/>.</summary>
public sealed class JOVCardUIHandlerParts
{
    /// <summary>The card's picture.</summary>
    public Image? CardIcon { get; init; }

    /// <summary>The card's name.</summary>
    public Label? Name { get; init; }

    /// <summary>The card's type.</summary>
    public Label? Description { get; init; }

    /// <summary>The card back, replaced by the rarity and type of each card shown.</summary>
    public Image? CardBack { get; init; }

    /// <summary>For each rarity, a card back per card type.</summary>
    public List<CardRarityTypePair> RaritySprites { get; init; } = [];

    /// <summary>Played each time a card is shown.</summary>
    public FeedbackPlayer? OnEnableFeedback { get; init; }

    /// <summary>Played on the clicked view.</summary>
    public FeedbackPlayer? OnSelect { get; init; }

    /// <summary>Played on the other views when one is clicked.</summary>
    public FeedbackPlayer? OnDeselect { get; init; }

    /// <summary>The view's button.</summary>
    public Button? Button { get; init; }
}
