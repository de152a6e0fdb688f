using Jov.Engine;
using Jov.Engine.UI;

namespace Jov.Game.Scripts.Core.Components;

/// <summary>
/// The panel on which the player accepts the terms of service once; the answer is kept in the
/// preferences. The panel has no way to decline: it stays open until the player accepts.
/// </summary>
public sealed class JOVAcceptTermsComponent : JOVMonoBehaviour
{
    /// <summary>Preferences key holding 1 once the terms are accepted.</summary>
    public const string ACCEPT_TERMS = "AcceptTerms";

    private Button? _acceptButton;
    private Button? _temrsOfServiceButton;
    private Action? _onComplete;

    /// <summary>Sets the authored buttons.</summary>
    public void Configure(Button acceptButton, Button termsOfServiceButton)
    {
        _acceptButton = acceptButton;
        _temrsOfServiceButton = termsOfServiceButton;
    }

    /// <summary>True once the terms were accepted on this device.</summary>
    public static bool IsAccepted => Runtime.Preferences.GetInt(ACCEPT_TERMS) == 1;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _temrsOfServiceButton?.OnClick.AddListener(() => Manager?.ForceUpdateManager?.OpenTermsOfService());
        _acceptButton?.OnClick.AddListener(Accept);
    }

    /// <summary>Shows the panel unless the terms were accepted earlier; <paramref name="onComplete"/> runs once they are.</summary>
    public void TryOpenAcceptTermsPanel(Action? onComplete)
    {
        if (IsAccepted)
        {
            onComplete?.Invoke();
            return;
        }
        _onComplete = onComplete;
        Owner.SetActive(true);
    }

    private void Accept()
    {
        Runtime.Preferences.SetInt(ACCEPT_TERMS, 1);
        var onComplete = _onComplete;
        _onComplete = null;
        onComplete?.Invoke();
        Owner.SetActive(false);
    }
}
