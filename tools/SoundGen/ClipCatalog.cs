/*
 * Pairs each clip name with its output folder, the method that renders it and whether it loops.
 * Building the list synthesises nothing: the methods are stored as delegates, so the work happens
 * when a caller invokes Render, and a second call renders again.
 */
using SoundGen.Effects;
using SoundGen.Music;

namespace SoundGen;

/// <summary>Every clip the game loads; the file name is the sound's enum member name.</summary>
public static class ClipCatalog
{
    public static IReadOnlyList<ClipRecipe> All()
    {
        // One instance backs all the effect delegates, so they share its voice; the two themes are
        // static and need none.
        var effects = new EffectsCatalog();
        return
        [
            new("GenericSound", "UI", effects.GenericSound, Loops: false),
            new("GenericSound2", "UI", effects.GenericSound2, Loops: false),
            new("GenericSound3", "UI", effects.GenericSound3, Loops: false),
            new("ButtonQuestsPanel", "UI", effects.ButtonQuestsPanel, Loops: false),
            new("TimerTick", "UI", effects.TimerTick, Loops: false),
            new("NewPanelUnlock", "SFX", effects.NewPanelUnlock, Loops: false),
            new("RewardPanelSound", "SFX", effects.RewardPanelSound, Loops: false),
            new("CoinsFly", "SFX", effects.CoinsFly, Loops: false),
            new("CombatRemoveHeart", "SFX", effects.CombatRemoveHeart, Loops: false),
            new("AddTrophies", "SFX", effects.AddTrophies, Loops: false),
            new("SearchOpponent", "SFX", effects.SearchOpponent, Loops: true),
            new("MainMenu", "Music", MainMenuTheme.Compose, Loops: true),
            new("Battle", "Music", BattleTheme.Compose, Loops: true),
        ];
    }
}
