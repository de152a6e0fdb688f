namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>The sound effects; each member's name is the name of its clip under "SFX" or "UI".</summary>
public enum JOVSoundName
{
    None = 0,
    GenericSound = 1,
    GenericSound2 = 2,
    GenericSound3 = 3,
    NewPanelUnlock = 4,
    RewardPanelSound = 5,
    CoinsFly = 6,
    ButtonQuestsPanel = 7,
    CombatRemoveHeart = 8,
    AddTrophies = 9,
    SearchOpponent = 10,
    TimerTick = 11,
}
