using System.Collections;
using Jov.Engine.Rendering;
using Jov.Engine.Routines;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Settings;

/// <summary>The redeem panel: a typed code is checked and paid by the redeem manager; the answer shows below.</summary>
public sealed class JOVReedemPanelUIComponent : JOVLogicMonoBehaviour
{
    /// <summary>Real seconds the button stays disabled after a tap.</summary>
    public const float COOLDOWN_SECONDS = 1f;

    /// <summary>Shown for a code this player already used.</summary>
    public const string ALREADY_REEDEMED = "Already Reedemed";

    /// <summary>Shown for a code that paid.</summary>
    public const string EXCHANGE_SUCCESSFUL = "Exchange successful";

    /// <summary>Shown for an empty or unknown code.</summary>
    public const string INVALID_CODE = "Invalid code!";

    private Button? _reedemButton;
    private InputField? _reedemInputField;
    private Label? _validReedemText;
    private Color _successColor = Color.White;
    private Color _invalidColor = Color.White;

    /// <summary>Sets the authored parts and the two message colours (scene authoring).</summary>
    public void Configure(Button reedemButton, InputField reedemInputField, Label validReedemText, Color successColor, Color invalidColor)
    {
        _reedemButton = reedemButton;
        _reedemInputField = reedemInputField;
        _validReedemText = validReedemText;
        _successColor = successColor;
        _invalidColor = invalidColor;
    }

    /// <summary>Binds the redeem click.</summary>
    public void ReedemButton() => _reedemButton?.OnClick.AddListener(OnClickReedem);

    /// <summary>The cooldown: the button is disabled for <see cref="COOLDOWN_SECONDS"/> of real time, so a stopped game does not hold it.</summary>
    public IEnumerator ReedemDelay()
    {
        SetInteractable(false);
        yield return new WaitForSecondsRealtime(COOLDOWN_SECONDS);
        SetInteractable(true);
    }

    protected override void OnCreate() => ReedemButton();

    protected override void OnEnabled()
    {
        SetInteractable(true);
        if (_reedemInputField is not null)
        {
            _reedemInputField.Text = string.Empty;
        }
        SetActiveWithNullCheck(_validReedemText, false);
    }

    protected override void OnDisabled() => StopAllRoutines();

    private void OnClickReedem()
    {
        // The code is taken exactly as typed: a trailing space makes another code.
        var code = _reedemInputField?.Text ?? string.Empty;
        var redeem = GameManager?.ReedemManager;
        SetActiveWithNullCheck(_validReedemText, true);
        if (redeem is not null && redeem.GetIsContain(code))
        {
            ShowMessage(ALREADY_REEDEMED, _invalidColor);
        }
        else if (redeem is not null && redeem.TryReedemReward(code))
        {
            ShowMessage(EXCHANGE_SUCCESSFUL, _successColor);
        }
        else
        {
            ShowMessage(INVALID_CODE, _invalidColor);
        }
        StartRoutine(ReedemDelay());
    }

    private void ShowMessage(string text, Color color)
    {
        if (_validReedemText is not null)
        {
            _validReedemText.Text = text;
            _validReedemText.Color = color;
        }
    }

    private void SetInteractable(bool interactable)
    {
        if (_reedemButton is not null)
        {
            _reedemButton.Interactable = interactable;
        }
    }
}
