using Jov.Game.Scripts.Core.Managers.Tools;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;

/// <summary>A button step whose tap also asks the summon screen for a free summon.</summary>
public sealed class JOVFreeSummonButtonTutorialStepUIComponent : JOVButtonTutorialStepUIComponent
{
    /// <summary>Characters in the free summon.</summary>
    public const int SUMMON_AMOUNT = 10;

    /// <summary>The button step's tap, then <see cref="JOVEventName.OnClickSummonButton"/> with (10, free).</summary>
    public override void OnClickButton()
    {
        if (IsTurningOff)
        {
            return;
        }
        base.OnClickButton();
        InvokeEvent(JOVEventName.OnClickSummonButton, (SUMMON_AMOUNT, true));
    }
}
