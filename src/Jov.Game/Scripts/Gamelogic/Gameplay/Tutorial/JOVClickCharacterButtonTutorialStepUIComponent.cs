using Jov.Game.Scripts.Core.Managers.Tools;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;

/// <summary>A button step whose tap also opens the card of the character the tutorial introduces.</summary>
public sealed class JOVClickCharacterButtonTutorialStepUIComponent : JOVButtonTutorialStepUIComponent
{
    /// <summary>UniqueId of the character whose card the tap opens.</summary>
    public const int CHARACTER_UNIQUE_ID = 1002;

    /// <summary>The button step's tap, then <see cref="JOVEventName.OnClickCharacterCard"/> with that character.</summary>
    public override void OnClickButton()
    {
        if (IsTurningOff)
        {
            return;
        }
        base.OnClickButton();
        // A missing character is reported by the lookup; the card simply does not open.
        if (GameManager?.CharacterManager?.GetCharacterConfig(CHARACTER_UNIQUE_ID) is { } config)
        {
            InvokeEvent(JOVEventName.OnClickCharacterCard, config);
        }
    }
}
