using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.MainMenu;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI;

/// <summary>The main menu's roots with only the page under test shown, so one builder runs on its own.</summary>
internal static class MenuPage
{
    /// <summary>Builds the roots, shows <paramref name="shown"/>'s page and hands the layout to <paramref name="build"/>.</summary>
    public static MainMenuLayout Build(JOVBottomButtonType shown, Action<MainMenuLayout> build)
    {
        // As a scene load does: hooks wait until the whole tree is authored.
        using var authoring = Jov.Engine.Runtime.Current.World.Authoring();
        SceneObject.CreateUI("EventSystem").AddComponent<EventSystem>();
        var canvas = UiBuilder.Canvas("Canvas").Owner;
        var pageArea = UiBuilder.Stretched(canvas, "Pages");
        var area = pageArea.RectTransform!;
        area.SizeDelta = new System.Numerics.Vector2(0, -430);
        area.AnchoredPosition = new System.Numerics.Vector2(0, 15);
        var pages = new Dictionary<JOVBottomButtonType, SceneObject>();
        foreach (var type in Enum.GetValues<JOVBottomButtonType>())
        {
            var page = UiBuilder.Stretched(pageArea, type + "Page");
            page.SetActive(type == shown);
            pages[type] = page;
        }
        var overlay = UiBuilder.Canvas("OverlayCanvas", sortOrder: 10).Owner;
        var panels = MainMenuPanels.All.ToDictionary(n => n, n =>
        {
            var panel = UiBuilder.Stretched(overlay, n);
            panel.SetActive(false);
            return panel;
        });
        var layout = new MainMenuLayout
        {
            Canvas = canvas,
            TopBar = UiBuilder.Stretched(canvas, "TopBar"),
            BottomBar = UiBuilder.Stretched(canvas, "BottomBar"),
            Pages = pages,
            OverlayCanvas = overlay,
            Panels = panels,
        };
        build(layout);
        return layout;
    }

    /// <summary>The label text of the object at a path under <paramref name="root"/>.</summary>
    public static string TextAt(SceneObject root, string path) => root.Find(path)!.GetComponent<Label>()!.Text;
}
