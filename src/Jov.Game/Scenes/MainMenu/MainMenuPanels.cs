/*
 * Holds the keys that builders pass to MainMenuLayout.Panel to get an overlay root. A new name
 * also belongs in All, at the position where it should be drawn.
 */
namespace Jov.Game.Scenes.MainMenu;

/// <summary>Names of the main menu's overlay panels, in drawing order (later on top).</summary>
public static class MainMenuPanels
{
    public const string CharacterDetail = "CharacterDetailPanel";
    public const string SwitchCharacter = "SwitchCharacterPanel";
    public const string Summoning = "SummoningPanel";
    public const string SummonInfo = "SummonInfoPanel";
    public const string OpponentSearch = "OpponentSearchPanel";
    public const string LoginReward = "LoginRewardPanel";
    public const string Profile = "ProfilePanel";
    public const string Settings = "SettingsPanel";
    /// <summary>
    /// In All this name and the two after it come last, so the locked message and the popups are
    /// drawn over the other panels.
    /// </summary>
    public const string LockedPanel = "LockedPanel";
    public const string UnlockPopup = "UnlockPopup";
    public const string RewardPopup = "RewardPopup";

    /// <summary>Every panel name, in drawing order.</summary>
    public static readonly string[] All =
    [
        CharacterDetail, SwitchCharacter, Summoning, SummonInfo, OpponentSearch, LoginReward, Profile, Settings,
        LockedPanel, UnlockPopup, RewardPopup,
    ];
}
