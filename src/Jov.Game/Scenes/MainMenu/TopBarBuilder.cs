using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Score;

namespace Jov.Game.Scenes.MainMenu;

/// <summary>Builds the top bar: the profile button, the currency counters and the settings button.</summary>
public static class TopBarBuilder
{
    /// <summary>Size of one currency counter in canvas units.</summary>
    public static readonly Vector2 CounterSize = new(320, 78);

    private static readonly (JOVScoreType Type, Vector2 Offset)[] Counters =
    [
        (JOVScoreType.Coin, new Vector2(-170, -55)),
        (JOVScoreType.Gem, new Vector2(170, -55)),
        (JOVScoreType.Reroll, new Vector2(-170, -145)),
        (JOVScoreType.SummonScroll, new Vector2(170, -145)),
    ];

    /// <summary>Fills the top bar of <paramref name="layout"/>.</summary>
    public static void Build(MainMenuLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var bar = layout.TopBar;
        // Built switched off so every component is configured before its creation hook runs.
        var wasActive = bar.ActiveSelf;
        bar.SetActive(false);

        var back = UiBuilder.Stretched(bar, "Back");
        back.Transform.SetSiblingIndex(0);
        var backImage = UiBuilder.Panel(back, Color.White, 0, Palette.Gold.WithAlpha(0.7f), 4);
        backImage.GradientTop = Palette.Night;
        backImage.GradientBottom = Palette.VioletBar;
        backImage.RaycastTarget = true;

        foreach (var (type, offset) in Counters)
        {
            Counter(bar, type, offset);
        }
        // The profile panel's own component opens it from this button and keeps the player's icon on it.
        CornerButton(bar, "ProfileButton", "Icons/UI/Profile", new Vector2(0f, 0.5f), new Vector2(110, 0), null);
        CornerButton(bar, "SettingsButton", "Icons/UI/Settings", new Vector2(1f, 0.5f), new Vector2(-110, 0), layout.Panel(MainMenuPanels.Settings));
        bar.SetActive(wasActive);
    }

    // A round button in a corner of the bar that opens one overlay panel.
    private static void CornerButton(SceneObject bar, string name, string iconPath, Vector2 anchor, Vector2 offset, SceneObject? panel)
    {
        var obj = UiBuilder.Placed(bar, name, anchor, new Vector2(150, 150), offset);
        var face = UiBuilder.Panel(obj, Palette.ButtonBlue, 75, Palette.Outline, Outlines.Normal);
        face.GradientTop = Palette.ButtonBlue;
        face.GradientBottom = Palette.ButtonBlueDeep;
        face.RaycastTarget = true;
        UiBuilder.Icon(UiPlace.Centre(obj, "Icon", 96, 96), iconPath);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = face;
        if (panel is not null)
        {
            obj.AddComponent<JOVBaseButtonUIComponent>().Configure(button, [panel], null, JOVSoundName.GenericSound);
        }
    }

    private static void Counter(SceneObject bar, JOVScoreType type, Vector2 offset)
    {
        var obj = UiBuilder.Placed(bar, type + "Display", new Vector2(0.5f, 1f), CounterSize, offset);
        var pill = UiBuilder.Panel(obj, Palette.BarTrack, CounterSize.Y / 2f, Palette.Outline, Outlines.Thin);
        pill.RaycastTarget = false;
        UiBuilder.Icon(UiPlace.LeftMiddle(obj, "Icon", -10, 92, 92), "Icons/ScoreTypes/" + type);
        var text = UiPlace.Centre(obj, "Amount", CounterSize.X - 110, CounterSize.Y - 8, 40);
        var label = UiBuilder.Text(text, "0", 46, TextStyles.Light);
        label.ShrinkToFit(36);
        obj.AddComponent<JOVScoreDisplayUIComponent>().Configure(type, label);
    }
}
