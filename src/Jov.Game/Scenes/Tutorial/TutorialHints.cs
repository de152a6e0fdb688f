using System.Numerics;
using Jov.Engine;
using Jov.Engine.Animation;
using Jov.Engine.Feedbacks;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;

namespace Jov.Game.Scenes.Tutorial;

/// <summary>
/// The pieces tutorial steps are drawn with: a dim cover with a hole over the control a step points
/// at, a glowing ring and a bobbing arrow at the hole, a text bubble and a tap hint. Places are
/// canvas rects (1080x1920, y up) read from the real controls when the scene is built, so every
/// parent above them must already be placed.
/// </summary>
public static class TutorialHints
{
    /// <summary>Colour of the dim cover around a hole.</summary>
    public static readonly Color CoverColor = Palette.Backdrop;

    /// <summary>Colour of the manager's blocker: a light veil that says "wait".</summary>
    public static readonly Color BlockerColor = Palette.Outline.WithAlpha(0.35f);

    private const string ArrowIcon = "Icons/UI/Arrow";
    private const float ArrowSize = 120f;
    private const float ArrowGap = 20f;
    private const float BubbleWidth = 860f;
    private const float BubbleHeight = 220f;
    private const float BubbleGap = 50f;

    private static readonly RectF Screen = new(0f, 0f, Canvas.ReferenceResolution.X, Canvas.ReferenceResolution.Y);

    /// <summary>The canvas rect of a placed UI object.</summary>
    public static RectF RectOf(SceneObject obj) =>
        (obj.RectTransform ?? throw new InvalidOperationException($"'{obj.Name}' is not a UI object.")).WorldRect;

    /// <summary>The smallest canvas rect holding every object's rect.</summary>
    public static RectF RectAround(IEnumerable<SceneObject> objects)
    {
        var rects = objects.Select(RectOf).ToList();
        if (rects.Count == 0)
        {
            throw new ArgumentException("No objects to surround.", nameof(objects));
        }
        var min = rects.Aggregate(rects[0].Min, (m, r) => Vector2.Min(m, r.Min));
        var max = rects.Aggregate(rects[0].Max, (m, r) => Vector2.Max(m, r.Max));
        return RectF.FromMinMax(min, max);
    }

    /// <summary>A UI object under <paramref name="parent"/> covering the canvas rect.</summary>
    public static SceneObject At(SceneObject parent, string name, RectF canvasRect)
    {
        var origin = RectOf(parent).Min;
        return UiBuilder.Placed(parent, name, Vector2.Zero, canvasRect.Size, canvasRect.Center - origin);
    }

    /// <summary>A step's root, stretched over <paramref name="parent"/> and hidden until its manager shows it.</summary>
    public static SceneObject StepRoot(SceneObject parent, string name)
    {
        var root = UiBuilder.Stretched(parent, name);
        root.SetActive(false);
        return root;
    }

    /// <summary>A full-screen veil that takes every tap (the manager's blocker), hidden.</summary>
    public static SceneObject Blocker(SceneObject parent, string name = "BlockBg")
    {
        var blocker = UiBuilder.Stretched(parent, name);
        var veil = blocker.AddComponent<Image>();
        veil.Color = BlockerColor;
        veil.RaycastTarget = true;
        blocker.SetActive(false);
        return blocker;
    }

    /// <summary>
    /// Dims the screen around <paramref name="hole"/> and takes every tap, in the hole too: the step's
    /// own button, laid over the hole, is the only way through.
    /// </summary>
    public static void Cover(SceneObject step, RectF hole)
    {
        var cover = At(step, "Cover", Screen);
        Dim(cover, "Left", new RectF(Screen.X, Screen.Y, hole.X - Screen.X, Screen.Height));
        Dim(cover, "Right", new RectF(hole.Max.X, Screen.Y, Screen.Max.X - hole.Max.X, Screen.Height));
        Dim(cover, "Bottom", new RectF(hole.X, Screen.Y, hole.Width, hole.Y - Screen.Y));
        Dim(cover, "Top", new RectF(hole.X, hole.Max.Y, hole.Width, Screen.Max.Y - hole.Max.Y));
        // Clear, but it holds taps while the step's button is still hidden.
        var plug = At(cover, "Hole", hole).AddComponent<Image>();
        plug.Color = Palette.HitArea;
        plug.RaycastTarget = true;
    }

    /// <summary>A clear button over <paramref name="rect"/>: the tap target of a step.</summary>
    public static Button TapArea(SceneObject parent, string name, RectF rect)
    {
        var obj = At(parent, name, rect);
        var face = obj.AddComponent<Image>();
        face.Color = Palette.HitArea;
        face.RaycastTarget = true;
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 1f;
        return button;
    }

    /// <summary>A gold ring around <paramref name="hole"/> that pulses; its loop goes to <paramref name="loops"/>.</summary>
    public static void Ring(SceneObject parent, RectF hole, List<FeedbackPlayer> loops)
    {
        var ring = At(parent, "Ring", hole.Inflate(10f));
        var image = ring.AddComponent<Image>();
        image.Color = Palette.HitArea;
        image.OutlineColor = Palette.Gold;
        image.OutlineThickness = 10f;
        image.CornerRadius = 36f;
        image.RaycastTarget = false;
        var pulse = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.06f), new Keyframe(1f, 1f));
        loops.Add(Loop(ring, new ScaleFeedback { Target = ring.Transform, Duration = 0.9f, Mode = CurveMode.Absolute, Curve = pulse }));
    }

    /// <summary>
    /// An arrow beside <paramref name="hole"/> pointing at it, nudging towards it over and over: on the
    /// left when there is room, else on the right pointing back.
    /// </summary>
    public static void Arrow(SceneObject parent, RectF hole, List<FeedbackPlayer> loops)
    {
        if (Runtime.Resources.Load<Sprite>(ArrowIcon) is not { } sprite)
        {
            return;
        }
        var fromLeft = hole.X >= ArrowSize + ArrowGap;
        var x = fromLeft ? hole.X - ArrowGap - ArrowSize / 2f : hole.Max.X + ArrowGap + ArrowSize / 2f;
        var arrow = At(parent, "Arrow", new RectF(x - ArrowSize / 2f, hole.Center.Y - ArrowSize / 2f, ArrowSize, ArrowSize));
        var image = arrow.AddComponent<Image>();
        // The icon points right; a negative source width draws it mirrored.
        var region = sprite.Region;
        image.Sprite = fromLeft ? sprite : new Sprite(sprite.Name + "Left", sprite.Texture, new RectF(region.X, region.Y, -region.Width, region.Height));
        image.Color = Palette.Gold;
        image.RaycastTarget = false;
        var nudge = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        loops.Add(Loop(arrow, new PositionFeedback
        {
            Target = arrow.Transform,
            Space = PositionSpace.Anchored,
            Offset = new Vector3(fromLeft ? 28f : -28f, 0f, 0f),
            Duration = 0.8f,
            Mode = CurveMode.Absolute,
            Curve = nudge,
        }));
    }

    /// <summary>A text bubble above <paramref name="hole"/> when there is room, else below it.</summary>
    public static Label Bubble(SceneObject parent, string text, RectF hole)
    {
        var above = hole.Max.Y + BubbleGap + BubbleHeight <= Screen.Max.Y - 40f;
        var y = above ? hole.Max.Y + BubbleGap + BubbleHeight / 2f : hole.Y - BubbleGap - BubbleHeight / 2f;
        return Bubble(parent, text, new Vector2(Screen.Center.X, y));
    }

    /// <summary>A text bubble centred at a canvas point.</summary>
    public static Label Bubble(SceneObject parent, string text, Vector2 centre)
    {
        var bubble = At(parent, "Bubble", new RectF(centre.X - BubbleWidth / 2f, centre.Y - BubbleHeight / 2f, BubbleWidth, BubbleHeight));
        var face = UiBuilder.Panel(bubble, Palette.PanelFill, 44, Palette.PanelEdge, Outlines.Bold);
        face.RaycastTarget = false;
        var label = UiBuilder.Text(UiBuilder.Stretched(bubble, "Text", 34), text, FontSizes.Body, TextStyles.Dark);
        label.WordWrap = true;
        label.ShrinkToFit(34);
        return label;
    }

    /// <summary>The "Tap to continue" hint near the bottom of the screen.</summary>
    public static SceneObject TapToContinue(SceneObject parent, float y = 260f)
    {
        var hint = At(parent, "TapToContinue", new RectF(140f, y - 50f, 800f, 100f));
        var label = UiBuilder.Text(hint, "Tap to continue", 60, TextStyles.Gold);
        label.OutlineThickness = 5f;
        return hint;
    }

    /// <summary>Makes a step's pointer move while it is shown.</summary>
    public static void Animate(SceneObject step, List<FeedbackPlayer> loops)
    {
        if (loops.Count > 0)
        {
            step.AddComponent<JOVTutorialHintUIComponent>().Configure([.. loops]);
        }
    }

    private static void Dim(SceneObject cover, string name, RectF rect)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        var image = At(cover, name, rect).AddComponent<Image>();
        image.Color = CoverColor;
        image.RaycastTarget = true;
    }

    // An idle loop on real time, so it moves while the game is stopped.
    private static FeedbackPlayer Loop(SceneObject target, Feedback feedback)
    {
        var player = UiBuilder.Stretched(target, "Loop").AddComponent<FeedbackPlayer>();
        player.IgnoreTimeScale = true;
        player.RepeatForever = true;
        player.Add(feedback);
        return player;
    }
}
