using System.Numerics;
using Jov.Engine;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;

namespace Jov.Game.Scenes.Authoring;

/// <summary>The one cloud picture every transition is drawn with, as a screen-covering effect or as single clouds.</summary>
public static class CloudArt
{
    /// <summary>Resource path of the cloud picture.</summary>
    public const string SpritePath = "Icons/Effects/Cloud";

    /// <summary>A stretched cloud cover under <paramref name="parent"/>, open (rate 1) until driven.</summary>
    public static CloudTransition Cover(SceneObject parent, string name)
    {
        var effect = UiBuilder.Stretched(parent, name).AddComponent<CloudTransition>();
        effect.PuffSprite = Runtime.Resources.Load<Sprite>(SpritePath);
        return effect;
    }

    /// <summary>One cloud of <paramref name="width"/>, its height following the picture, centred at an offset from the anchor.</summary>
    public static Image Cloud(SceneObject parent, string name, Vector2 anchor, float width, Vector2 offset)
    {
        var sprite = Runtime.Resources.Load<Sprite>(SpritePath);
        var height = sprite is null ? width * 0.625f : width * sprite.Region.Height / sprite.Region.Width;
        var image = UiBuilder.Icon(UiBuilder.Placed(parent, name, anchor, new Vector2(width, height), offset), sprite);
        image.PreserveAspect = false;
        return image;
    }
}
