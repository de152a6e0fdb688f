/*
 * Assembles the pick panel as a tree of UI objects under the battle canvas and wires the controls
 * that change during a pick into one JOVCardUIParent. Build makes the backing, calls the private
 * helpers for the title, timer, comeback note and reroll button, and leaves the cards to
 * CardViewBuilder. The helpers return the controls the component needs; Title returns nothing, as
 * its text is fixed. No static state is kept, so a second call makes a second panel.
 * BattleTutorialBuilder later hangs its card step on the finished panel.
 */
using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Cards;

namespace Jov.Game.Scenes.Battle;

/// <summary>
/// Builds the card choice panel across the bottom third: its title, the pick timer, three card
/// views, the reroll button and the comeback note. The panel is hidden until a pick starts.
/// </summary>
public static class CardChoicePanelBuilder
{
    /// <summary>Height of the panel in canvas units.</summary>
    public const float Height = 780f;

    /// <summary>Number of card views.</summary>
    public const int Cards = 3;

    /// <summary>Builds the panel on <paramref name="canvas"/>.</summary>
    public static JOVCardUIParent Build(SceneObject canvas)
    {
        // The offset is 780 / 2 - 20 = 370 up from the canvas's bottom edge, so the panel spans
        // -20 to 760 and its lowest strip lies off screen.
        var panel = UiBuilder.Placed(canvas, "CardChoicePanel", new Vector2(0.5f, 0f), new Vector2(1080, Height), new Vector2(0, Height / 2f - 20));
        var back = UiBuilder.Panel(panel, Palette.PanelDark.WithAlpha(1f), 60, Palette.GoldDeep, Outlines.Bold);
        back.RaycastTarget = true;

        Title(panel);
        var timer = TimerBar(panel);
        var comeback = ComebackNote(panel);

        // BattleTutorialBuilder finds this row by the name "Cards" and throws if it is missing, so
        // rename both together. Three cards take 3 x 300 + 2 x 36 = 972 of the 1020 width; a
        // fourth would need 1308 and spill out.
        var row = UiPlace.Centre(panel, "Cards", 1020, CardViewBuilder.Size.Y, 0, -30);
        var layout = row.AddComponent<HorizontalLayout>();
        layout.Spacing = 36;
        layout.ChildAlignment = LayoutAlignment.MiddleCenter;
        var views = new List<JOVCardUIHandler>();
        for (var i = 0; i < Cards; i++)
        {
            views.Add(CardViewBuilder.Build(row, "Card" + (i + 1)));
        }

        var (reroll, rerollImage, rerollText) = RerollButton(panel);

        var component = panel.AddComponent<JOVCardUIParent>();
        component.Configure(new JOVCardUIParentParts
        {
            CardUIs = views,
            RerollButton = reroll,
            RerollImage = rerollImage,
            RerollText = rerollText,
            ComebackText = comeback,
            TimeSlider = timer,
            LayoutGroup = layout,
        });
        panel.SetActive(false);
        return component;
    }

    private static void Title(SceneObject panel)
    {
        var ribbon = UiPlace.TopCentre(panel, "Title", -54, 560, 96);
        UiBuilder.Pill(ribbon, Palette.Gold, Palette.GoldDeep, 40, 6);
        var text = UiBuilder.Text(UiBuilder.Stretched(ribbon, "Text", Spacing.CaptionInset), "Choose a card", 54, TextStyles.LightStrong);
    }

    private static Slider TimerBar(SceneObject panel)
    {
        var holder = UiPlace.TopCentre(panel, "Timer", 70, 900, 60);
        var icon = UiPlace.LeftMiddle(holder, "Icon", 0, 64, 64);
        UiBuilder.Icon(icon, "Icons/UI/Timer", Palette.Gold);
        var bar = UiPlace.LeftMiddle(holder, "TimeSlider", 90, 810, 38);
        UiBuilder.Panel(bar, Palette.BarTrack, 19, Palette.Outline, Outlines.Fine).RaycastTarget = false;
        // The track's radius of 19 less the inset of 5 gives 14, which keeps the fill's corners
        // parallel to the track's.
        var (slider, _) = UiBuilder.BarFill(bar, inset: 5, radius: 14);
        slider.Fill!.GradientTop = Palette.Gold;
        slider.Fill.GradientBottom = Palette.GoldDeep;
        // The slider holds a fraction from 0 to 1, not seconds, and starts full without raising
        // its change event.
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.SetValueWithoutNotify(1f);
        return slider;
    }

    private static SceneObject ComebackNote(SceneObject panel)
    {
        // The negative offset lifts the note above the panel: it covers 152 to 68 units over the
        // top edge, clear of the title ribbon, which reaches up to 54.
        var note = UiPlace.TopCentre(panel, "ComebackText", -152, 640, 84);
        UiBuilder.Pill(note, Palette.ButtonRed, Palette.ButtonRedDeep, 40, 6);
        var text = UiBuilder.Text(UiBuilder.Stretched(note, "Text", Spacing.CaptionInset), "Comeback! Pick an extra card", 44, TextStyles.LightFine);
        text.ShrinkToFit(28);
        note.SetActive(false);
        return note;
    }

    private static (Button Button, Image Image, Label Text) RerollButton(SceneObject panel)
    {
        var obj = UiPlace.BottomCentre(panel, "RerollButton", 38, 470, 124);
        var face = UiBuilder.Panel(obj, Palette.ButtonBlue, 40, Palette.Outline, Outlines.Normal);
        face.GradientTop = Palette.ButtonBlue;
        face.GradientBottom = Palette.ButtonBlueDeep;
        face.RaycastTarget = true;
        var icon = UiPlace.LeftMiddle(obj, "Icon", 22, 96, 96);
        var image = UiBuilder.Icon(icon, "Icons/ScoreTypes/Reroll");
        // The label starts at 125, just past the icon's end at 22 + 96 = 118, and ends at 455,
        // inside the button's width of 470.
        var label = UiBuilder.Text(UiPlace.LeftMiddle(obj, "Text", 125, 330, 100),
            "Reroll 0/1", 52, TextStyles.LightStrong);
        label.FitOnOneLine(32);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = face;
        return (button, image, label);
    }
}
