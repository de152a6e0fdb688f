using System.Numerics;
using Jov.Engine.Animation;
using Jov.Engine.Feedbacks;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI;

namespace Jov.Game.Scenes.Battle;

/// <summary>
/// Builds the crowd: a stand of simple figures along the top border (under the HUD) and one along
/// the bottom border, with a cheering feedback (everyone jumps) and an idle one (a gentle bob).
/// </summary>
public static class CrowdBuilder
{
    /// <summary>Height of a stand in canvas units.</summary>
    public const float StandHeight = 110f;

    /// <summary>Figures per stand.</summary>
    public const int FiguresPerStand = 15;

    private static readonly Color[] Shirts =
    [
        Palette.ButtonRed, Palette.ButtonBlue, Palette.Gold, Palette.ButtonGreen,
        Palette.RarityEpic, Palette.CrowdOrange, Palette.CrowdTeal,
    ];

    private static readonly AnimationCurve Hop = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));

    /// <summary>Builds both stands on <paramref name="canvas"/>.</summary>
    public static CrowdFeedbackComponent Build(SceneObject canvas)
    {
        var root = UiBuilder.Stretched(canvas, "Crowd");
        var figures = new List<RectTransform>();
        figures.AddRange(Stand(root, "TopStand", new Vector2(0.5f, 1f), new Vector2(0, -(BattleHudBuilder.Height + StandHeight / 2f - 6)), 0));
        figures.AddRange(Stand(root, "BottomStand", new Vector2(0.5f, 0f), new Vector2(0, StandHeight / 2f), 3));

        var cheer = UiBuilder.Stretched(root, "OnWinFeedback").AddComponent<FeedbackPlayer>();
        cheer.RepeatForever = true;
        var idle = UiBuilder.Stretched(root, "IdleFeedback").AddComponent<FeedbackPlayer>();
        idle.RepeatForever = true;
        // The crowd idles from the start; the battle switches it to cheering and back each round.
        idle.PlayOnEnable = true;
        for (var i = 0; i < figures.Count; i++)
        {
            cheer.Add(new PositionFeedback
            {
                Target = figures[i],
                Space = PositionSpace.Anchored,
                Mode = CurveMode.Absolute,
                Curve = Hop,
                Offset = new Vector3(0, 34 + i % 3 * 8, 0),
                Duration = 0.42f,
                InitialDelay = i % 4 * 0.08f,
            });
            idle.Add(new PositionFeedback
            {
                Target = figures[i],
                Space = PositionSpace.Anchored,
                Mode = CurveMode.Absolute,
                Curve = Hop,
                Offset = new Vector3(0, 6, 0),
                Duration = 1.3f,
                InitialDelay = i % 5 * 0.17f,
            });
        }
        // Both record the figures' places now, at rest, so whichever runs first moves them from there.
        cheer.Initialization();
        idle.Initialization();

        var crowd = root.AddComponent<CrowdFeedbackComponent>();
        crowd.Configure(cheer, idle);
        return crowd;
    }

    private static List<RectTransform> Stand(SceneObject root, string name, Vector2 anchor, Vector2 offset, int shirtShift)
    {
        var stand = UiBuilder.Placed(root, name, anchor, new Vector2(1080, StandHeight), offset);
        var bench = UiPlace.BottomCentre(stand, "Bench", 0, 1080, 44).AddComponent<Image>();
        bench.GradientTop = Palette.PanelEdge;
        bench.GradientBottom = Palette.TextDark;
        bench.RaycastTarget = false;

        var spacing = 1080f / FiguresPerStand;
        var sprite = BattleArt.Sprite("Icons/UI/Profile");
        var figures = new List<RectTransform>();
        for (var i = 0; i < FiguresPerStand; i++)
        {
            var lift = i % 2 == 0 ? 0f : 10f;
            var figure = UiBuilder.Placed(stand, "Figure" + (i + 1), new Vector2(0f, 0f), new Vector2(84, 84),
                new Vector2(spacing * (i + 0.5f), 56 + lift));
            UiBuilder.Icon(figure, sprite, Shirts[(i + shirtShift) % Shirts.Length]);
            figures.Add(figure.RectTransform!);
        }
        return figures;
    }
}
