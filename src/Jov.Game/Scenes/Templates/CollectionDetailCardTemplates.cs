using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection;

namespace Jov.Game.Scenes.Templates;

/// <summary>The battle card view of the character detail.</summary>
public static class CollectionDetailCardTemplates
{
    /// <summary>Size of a card view in canvas units.</summary>
    public static readonly Vector2 CardSize = new(200, 260);

    /// <summary>The card view template, registered in the factory.</summary>
    public static JOVFactoryPrefab CardView() =>
        Prefab.CreateTemplate("CollectionDetailCardPrefab", o =>
        {
            var view = Author(o);
            view.FactoryName = JOVFactoryName.CollectionDetailCardPrefab;
        }, ui: true).GetComponent<JOVFactoryPrefab>()!;

    /// <summary>Authors a card view on <paramref name="o"/> (also used for the card inside the more-info panel).</summary>
    public static JOVCollectionDetailCardPrefabUIComponent Author(SceneObject o)
    {
        ArgumentNullException.ThrowIfNull(o);
        o.RectTransform!.SizeDelta = CardSize;
        // The battle's card backs, so a card looks the same here as when it is offered in a battle.
        var back = CardBacks.Back(o, CardSize);
        back.RaycastTarget = false;

        // Picture, name and the back's own type mark at the foot each get their band.
        const float artSide = 150f;
        var art = UiBuilder.Icon(UiPlace.TopCentre(o, "CardImage", 12, artSide, artSide));
        var name = UiBuilder.Text(UiPlace.BottomCentre(o, "CardText", 40, CardSize.X - 16, 60),
            string.Empty, 30, TextStyles.LightFine);
        name.ShrinkToFit(22);

        var lockObject = UiBuilder.Stretched(o, "Lock");
        var cover = UiBuilder.Panel(lockObject, Palette.Backdrop, 26);
        cover.ShadowColor = null;
        cover.RaycastTarget = false;
        UiBuilder.Text(UiPlace.Centre(lockObject, "Text", CardSize.X, 60, 0, -20),
            "Locked", 36, TextStyles.MutedOutlined);
        lockObject.SetActive(false);

        var glow = UiBuilder.Stretched(o, "UnlockAnimation", -10);
        var glowImage = UiBuilder.Panel(glow, Palette.Gold.WithAlpha(0.45f), 34, Palette.Gold, 8);
        glowImage.ShadowColor = null;
        glowImage.RaycastTarget = false;
        glow.SetActive(false);

        var info = UiPlace.TopRight(o, "InfoButton", -26, -26, 64, 64);
        var infoFace = UiBuilder.Panel(info, Palette.ButtonBlue, 32, Palette.Outline, Outlines.Fine);
        infoFace.RaycastTarget = true;
        UiBuilder.Icon(UiBuilder.Stretched(info, "Icon", 12), "Icons/UI/Info");
        var button = info.AddComponent<Button>();
        button.TargetGraphic = infoFace;

        var view = o.AddComponent<JOVCollectionDetailCardPrefabUIComponent>();
        view.Configure(back, art, null, null, CardBacks.RaritySprites(), name, button, lockObject, glow);
        return view;
    }
}
