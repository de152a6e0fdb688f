using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI;

namespace Jov.Game.Scenes.Battle;

/// <summary>
/// Builds the small displays over the battlefield: the round banner in the middle, the opponent's
/// thinking overlay and pick pop-up on its side, and each side's ability card.
/// </summary>
public static class BattleDisplaysBuilder
{
    /// <summary>The "Round {0}" banner, centred.</summary>
    public static JOVRoundUIComponent RoundBanner(SceneObject canvas)
    {
        var root = UiPlace.Centre(canvas, "RoundBanner", 800, 220, 0, -120);
        var holder = UiBuilder.Stretched(root, "Holder");
        var group = holder.AddComponent<CanvasGroup>();
        var glow = UiPlace.Centre(holder, "Glow", 900, 300).AddComponent<Image>();
        glow.Color = Palette.Glow;
        glow.CornerRadius = 150;
        glow.RaycastTarget = false;
        UiBuilder.Pill(UiBuilder.Stretched(holder, "Ribbon"), Palette.Gold, Palette.GoldDeep, 60, 8);
        var swords = UiPlace.TopCentre(holder, "Swords", -70, 120, 120);
        UiBuilder.Icon(swords, "Icons/UI/Sword", Palette.PanelFill);
        var text = UiBuilder.Text(UiBuilder.Stretched(holder, "Text", 16), "Round 1", 110, TextStyles.LightBanner);
        var banner = root.AddComponent<JOVRoundUIComponent>();
        banner.Configure(group, text);
        return banner;
    }

    /// <summary>
    /// The overlay shown while the opponent thinks: one line right under its plate, over the crowd
    /// stand, so it covers neither the opponent's ability card nor the units below.
    /// </summary>
    public static JOVOpponentChoosingUIComponent OpponentChoosing(SceneObject canvas)
    {
        var root = UiPlace.TopRight(canvas, "OpponentChoosing", 40, 252, 540, 92);
        var holder = UiBuilder.Stretched(root, "Holder");
        var group = holder.AddComponent<CanvasGroup>();
        // Opaque: the crowd behind it must not show through the text.
        UiBuilder.Pill(holder, Palette.PanelDark.WithAlpha(1f), Palette.Outline, 46, 5).OutlineColor = BattleUiLook.EnemySide.Top;
        var icon = UiPlace.LeftMiddle(holder, "Icon", 22, 64, 64);
        UiBuilder.Icon(icon, "Icons/UI/Timer", Palette.Gold);
        var text = UiBuilder.Text(UiPlace.LeftMiddle(holder, "Text", 96, 430, 80),
            "Opponent is choosing...", 38, TextStyles.Light, TextAlignment.Left);
        text.FitOnOneLine(26);
        var overlay = root.AddComponent<JOVOpponentChoosingUIComponent>();
        overlay.Configure(group);
        return overlay;
    }

    /// <summary>The pop-up naming the opponent's pick, just clear of the bottom of its ability card.</summary>
    public static JOVOpponentHerosIndicatorUIComponent OpponentPick(SceneObject canvas)
    {
        var root = UiPlace.TopRight(canvas, "OpponentPick", 120, 567, 480, 130);
        var holder = UiBuilder.Stretched(root, "Holder");
        UiBuilder.Pill(holder, BattleUiLook.EnemySide.Top, BattleUiLook.EnemySide.Bottom, 60, 6);
        var text = UiBuilder.Text(UiBuilder.Stretched(holder, "Text", 14), string.Empty, 56, TextStyles.LightStrong);
        text.FitOnOneLine(30);
        var indicator = root.AddComponent<JOVOpponentHerosIndicatorUIComponent>();
        indicator.Configure(holder.Transform, text);
        return indicator;
    }

    /// <summary>A side's ability card: the opponent's under its plate, the player's above the bottom stand.</summary>
    public static CharacterAbilityUIHandler Ability(SceneObject canvas, bool isPlayer)
    {
        var side = isPlayer ? BattleUiLook.PlayerSide : BattleUiLook.EnemySide;
        var anchor = isPlayer ? new Vector2(0f, 0f) : new Vector2(1f, 1f);
        var offset = isPlayer ? new Vector2(95, 300) : new Vector2(-95, -470);
        var card = UiBuilder.Placed(canvas, isPlayer ? "PlayerAbility" : "EnemyAbility", anchor, new Vector2(130, 164), offset);
        UiBuilder.Pill(card, side.Top, side.Bottom, 24, 5);
        var well = UiPlace.TopCentre(card, "Well", 10, 110, 110);
        var wellFace = UiBuilder.Panel(well, Palette.Outline.WithAlpha(0.6f), 20);
        wellFace.ShadowColor = null;
        wellFace.RaycastTarget = false;
        var icon = UiBuilder.Icon(UiBuilder.Stretched(well, "Icon", 6));
        var caption = UiBuilder.Text(UiPlace.BottomCentre(card, "Caption", 6, 120, 40),
            "Ability", 28, TextStyles.LightFine);

        // The locked look: a dark veil over the picture and a padlock, both switched off once the ability is summoned.
        var veil = UiBuilder.Stretched(well, "LockedVeil").AddComponent<Image>();
        veil.Color = Palette.BattleVeil;
        veil.CornerRadius = 20;
        veil.RaycastTarget = false;
        var padlock = UiBuilder.Icon(UiPlace.Centre(well, "Lock", 64, 64), "Icons/Unlocks/Lock");

        var handler = card.AddComponent<CharacterAbilityUIHandler>();
        handler.Configure(isPlayer, icon, [veil, padlock]);
        return handler;
    }
}
