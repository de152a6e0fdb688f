using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Cards;
using Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Tutorial;

/// <summary>
/// A battle step that ends when the player chooses a card on the card choice panel. While it is seen
/// the panel's pick timer stands still, so the pick is the player's and not the timer's.
/// </summary>
public sealed class JOVChooseCardTutorialStepUIComponent : JOVBaseTutorialStepUIComponent
{
    private JOVCardUIParent? _heldPanel;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        JOVCardUIHandler.OnCardClicked.Add(OnCardClicked);
        _heldPanel = Owner.GetComponentInParent<JOVCardUIParent>();
        _heldPanel?.HoldTimer();
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        JOVCardUIHandler.OnCardClicked.Remove(OnCardClicked);
        _heldPanel?.ReleaseTimer();
        _heldPanel = null;
    }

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
