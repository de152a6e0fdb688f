using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Score;

namespace Jov.Game.Scenes.Authoring;

/// <summary>A vertical scroll list: a clipping viewport and a content rect pinned to its top that grows with its rows; back at its top each time it is shown.</summary>
public static class ScrollList
{
    /// <summary>
    /// A viewport filling <paramref name="parent"/> between the insets (top and bottom, canvas units),
    /// answered as its scroll view; rows go under <see cref="ScrollView.Content"/>, stacked by sibling order.
    /// </summary>
    public static ScrollView Create(SceneObject parent, string name, float top, float bottom, float spacing, float padding = 20f)
    {
        var viewport = UiBuilder.Stretched(parent, name);
        var rect = viewport.RectTransform!;
        rect.SizeDelta = new Vector2(0, -(top + bottom));
        rect.AnchoredPosition = new Vector2(0, (bottom - top) / 2f);
        // A clear graphic so drags on the gaps between rows still scroll.
        var hit = viewport.AddComponent<Image>();
        hit.Color = Jov.Engine.Rendering.Color.Clear;
        hit.RaycastTarget = true;
        viewport.AddComponent<RectMask>();
        var view = viewport.AddComponent<ScrollView>();

        var content = SceneObject.CreateUI("Content", viewport).RectTransform!;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 0);
        var layout = content.Owner.AddComponent<VerticalLayout>();
        layout.Spacing = spacing;
        layout.Padding = new LayoutPadding(0, 0, padding, padding);
        layout.ChildAlignment = LayoutAlignment.UpperCenter;
        content.Owner.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        view.Content = content;
        view.Viewport = rect;
        view.Horizontal = false;
        viewport.AddComponent<JOVResetScrollRectUIComponent>().Configure(view, content);
        return view;
    }
}
