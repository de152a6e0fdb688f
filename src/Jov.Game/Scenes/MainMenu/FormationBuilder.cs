using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Panels;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection.Switch;

namespace Jov.Game.Scenes.MainMenu;

/// <summary>Builds the slot choice that puts a unit into the deck.</summary>
public static class FormationBuilder
{
    /// <summary>Deck slots that take units; slot 4 is the ability's and is filled from the detail directly.</summary>
    public const int UnitSlots = 4;

    private static readonly Vector2 ChosenSize = new(300, 420);
    private static readonly Vector2 SlotSize = new(210, 300);

    /// <summary>Fills the switch character panel of <paramref name="layout"/>.</summary>
    public static void Build(MainMenuLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var root = layout.Panel(MainMenuPanels.SwitchCharacter);
        var holder = UiBuilder.Stretched(root, "Holder");
        var backdrop = holder.AddComponent<Image>();
        backdrop.Color = Palette.Outline.WithAlpha(0.8f);
        backdrop.RaycastTarget = true;

        var window = UiPlace.Centre(holder, "Window", 1000, 1180);
        var face = UiBuilder.Panel(window, Color.White, 56, Palette.WindowRim, 8);
        face.GradientTop = Palette.VioletRaised;
        face.GradientBottom = Palette.Night;
        face.RaycastTarget = true;
        UiBuilder.Text(UiPlace.TopLeft(window, "Title", 40, 40, 920, 80), "Choose a slot", 64, TextStyles.Gold);

        var chosen = UiPlace.TopCentre(window, "ChosenCard", 150, ChosenSize.X, ChosenSize.Y);
        var chosenParts = CharacterCardLook.Card(chosen, ChosenSize, out _);

        UiBuilder.Text(UiPlace.TopLeft(window, "Hint", 40, 600, 920, 60), "Tap the unit to replace", 42, TextStyles.MutedOutlined);
        // Only the switch cards sit under the row: each card's slot is its sibling position.
        var row = UiPlace.TopLeft(window, "Cards", 40, 680, 920, SlotSize.Y);
        var spacing = (920 - UnitSlots * SlotSize.X) / (UnitSlots - 1);
        var close = PanelKit.Button(window, "CloseButton", "Close", Palette.ButtonRed, Palette.ButtonRedDeep, new Vector2(360, 130), new Vector2(0, 90));
        var panel = root.AddComponent<JOVSwitchCharacterPanelUIComponent>();
        panel.Configure(holder, close, chosenParts);
        for (var slot = 0; slot < UnitSlots; slot++)
        {
            var x = -460 + SlotSize.X / 2f + slot * (SlotSize.X + spacing);
            var card = UiPlace.Centre(row, "SwitchCard" + slot, SlotSize.X, SlotSize.Y, x);
            var parts = CharacterCardLook.Card(card, SlotSize, out _);
            parts.LevelText!.Text = "Empty";
            parts.SliderText!.Text = string.Empty;
            var button = card.AddComponent<Button>();
            button.TargetGraphic = card.GetComponent<Image>();
            card.AddComponent<JOVSwitchCharacterCardUIComponent>().Configure(panel, button, parts);
        }
        // Always on: the panel waits for a unit to place while enabled and keeps its body hidden until then.
        root.SetActive(true);
    }
}
