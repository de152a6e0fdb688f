using Jov.Engine;
using Jov.Engine.Application;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Settings;

/// <summary>The settings screen's terms-of-service and promo buttons.</summary>
public sealed class JOVSettingsPanelUIComponent : JOVLogicMonoBehaviour
{
    private Button? _termsOfServiceButton;
    private Button? _promoButton;

    /// <summary>Sets the authored parts (scene authoring); the promo button's action is bound by the author.</summary>
    public void Configure(Button termsOfServiceButton, Button promoButton)
    {
        _termsOfServiceButton = termsOfServiceButton;
        _promoButton = promoButton;
    }

    protected override void OnCreate()
    {
        _termsOfServiceButton?.OnClick.AddListener(() => Manager?.ForceUpdateManager?.OpenTermsOfService());
        SetActiveWithNullCheck(_promoButton, Runtime.App.Platform != RuntimePlatform.IOS);
    }
}
