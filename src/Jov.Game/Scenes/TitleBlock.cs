using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;

namespace Jov.Game.Scenes;

/// <summary>The game's name over an emblem, shared by the boot and loading screens.</summary>
public static class TitleBlock
{
    /// <summary>Builds the emblem and title, centred a little above the middle of the parent.</summary>
    public static SceneObject Build(SceneObject parent) => Build(parent, new Vector2(0.5f, 0.58f), Vector2.Zero, 1f);

    /// <summary>Builds the emblem and title at an anchor of the parent, scaled (a window's header).</summary>
    public static SceneObject Build(SceneObject parent, Vector2 anchor, Vector2 offset, float scale)
    {
        var block = UiBuilder.Placed(parent, "Title", anchor, new Vector2(900, 700), offset);
        block.Transform.LocalScale = new Vector3(scale, scale, 1f);

        var halo = UiBuilder.Placed(block, "Halo", new Vector2(0.5f, 0.62f), new Vector2(420, 420));
        var haloImage = UiBuilder.Panel(halo, Palette.Glow, 210);
        haloImage.ShadowColor = null;
        var emblem = UiPlace.Centre(halo, "Emblem", 300, 300);
        UiBuilder.Panel(emblem, Palette.Gold, 150, Palette.Outline, 10).GradientTop = Palette.Gold;
        emblem.GetComponent<Image>()!.GradientBottom = Palette.GoldDeep;
        UiBuilder.Text(UiBuilder.Stretched(emblem, "Glyph"), "M", 190, TextStyles.Light);

        UiBuilder.Text(
            UiBuilder.Placed(block, "Name", new Vector2(0.5f, 0.12f), new Vector2(900, 170)),
            "MYTH ARENA", 132, TextStyles.Gold);
        return block;
    }
}
