using System.Numerics;
using Jov.Engine;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;

namespace Jov.Game.Scenes.Battle;

/// <summary>Pieces shared by the battle screen's builders: side colours, avatars and heart rows.</summary>
internal static class BattleUiLook
{
    /// <summary>The player's side, top and bottom of its gradients.</summary>
    public static readonly (Color Top, Color Bottom) PlayerSide = (Palette.ButtonBlue, Palette.ButtonBlueDeep);

    /// <summary>The opponent's side.</summary>
    public static readonly (Color Top, Color Bottom) EnemySide = (Palette.ButtonRed, Palette.ButtonRedDeep);

    /// <summary>Colour of a full heart.</summary>
    public static readonly Color HeartFull = Palette.HeartFull;

    /// <summary>Colour of the empty socket a lost heart leaves.</summary>
    public static readonly Color HeartEmpty = Palette.HeartEmpty;

    /// <summary>A round framed avatar in the side's colour; returns the picture image.</summary>
    public static Image Avatar(SceneObject parent, string name, float size, Vector2 anchor, Vector2 offset, (Color Top, Color Bottom) side)
    {
        var frame = UiBuilder.Placed(parent, name, anchor, new Vector2(size, size), offset);
        UiBuilder.Pill(frame, side.Top, side.Bottom, size / 2f);
        var well = UiBuilder.Stretched(frame, "Well", 10).AddComponent<Image>();
        well.Color = Palette.Outline.WithAlpha(0.6f);
        well.CornerRadius = size / 2f - 10;
        well.RaycastTarget = false;
        return UiBuilder.Icon(UiBuilder.Stretched(frame, "Icon", 14));
    }

    /// <summary>
    /// A row of <paramref name="count"/> hearts, each over an empty socket, left to right from the
    /// row's <paramref name="anchor"/> point; returns the full-heart images in order.
    /// </summary>
    public static List<Image> Hearts(SceneObject parent, string name, int count, float size, Vector2 anchor, Vector2 offset)
    {
        var spacing = size * 1.12f;
        var row = UiBuilder.Placed(parent, name, anchor, new Vector2(spacing * Math.Max(count, 1), size), offset);
        var sprite = Runtime.Resources.Load<Sprite>("Icons/UI/Heart");
        var hearts = new List<Image>();
        for (var i = 0; i < count; i++)
        {
            var x = (i + 0.5f) * spacing - spacing * count / 2f;
            var socket = UiPlace.Centre(row, "Socket" + (i + 1), size, size, x);
            UiBuilder.Icon(socket, sprite, HeartEmpty);
            var heart = UiBuilder.Stretched(socket, "Heart");
            hearts.Add(UiBuilder.Icon(heart, sprite, HeartFull));
        }
        return hearts;
    }
}
