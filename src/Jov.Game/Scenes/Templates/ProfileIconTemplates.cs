using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Profile;

namespace Jov.Game.Scenes.Templates;

/// <summary>The selectable profile icon cell of the profile grids.</summary>
public static class ProfileIconTemplates
{
    /// <summary>Side of an icon cell in canvas units.</summary>
    public const float CellSize = 150f;

    /// <summary>The icon cell: a round tile, the icon, and a gold frame shown on the chosen one.</summary>
    public static JOVFactoryPrefab IconCell() =>
        Prefab.CreateTemplate("ProfilePossibleIconPrefab", o =>
        {
            o.RectTransform!.SizeDelta = new Vector2(CellSize, CellSize);
            var tile = UiBuilder.Panel(o, Palette.IconTile, 30, Palette.Outline, Outlines.Thin);
            tile.GradientTop = Palette.IconTileTop;
            tile.GradientBottom = Palette.IconTileBottom;
            var image = UiBuilder.Icon(UiBuilder.Stretched(o, "Icon", 14));
            var selected = UiBuilder.Stretched(o, "Selected", -6);
            var frame = selected.AddComponent<Image>();
            frame.Color = Color.Clear;
            frame.CornerRadius = 34;
            frame.OutlineColor = Palette.Gold;
            frame.OutlineThickness = 10;
            frame.RaycastTarget = false;
            selected.SetActive(false);
            var button = o.AddComponent<Button>();
            button.TargetGraphic = tile;

            var cell = o.AddComponent<JOVProfilePossibleIconUIComponent>();
            cell.FactoryName = JOVFactoryName.ProfilePossibleIconPrefab;
            cell.Configure(button, image, selected);
        }, ui: true).GetComponent<JOVFactoryPrefab>()!;
}
