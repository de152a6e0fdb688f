using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Cards;
using Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Tutorial;

/// <summary>A battle step that ends when the player chooses a card on the card choice panel.</summary>
public sealed class JOVChooseCardTutorialStepUIComponent : JOVBaseTutorialStepUIComponent
{
    /// <inheritdoc />
    protected override void OnEnabled() => JOVCardUIHandler.OnCardClicked.Add(OnCardClicked);

    /// <inheritdoc />
    protected override void OnDisabled() => JOVCardUIHandler.OnCardClicked.Remove(OnCardClicked);

    private void OnCardClicked(JOVCardUIHandler view)
    {
        // The notification walks a snapshot: a step hidden earlier in the same delivery has ended already.
        if (!Owner.ActiveSelf)
        {
            return;
        }
        Owner.SetActive(false);
        ResumeTimeIfPausing();
        ShowNextStep();
    }
}
