/*
 * Builds the task row and the achievement row of the quest list. Both get their common parts from
 * Row, which returns them in a JOVQuestRowViews, and then pass that to their own component through
 * Configure. The achievement row is taller and adds star slots between the title and the progress
 * bar. The right end holds two alternatives in the same rectangle, the claim button and the "Done"
 * mark, and the button itself has two faces. The active flags set here are the starting state of
 * each copy.
 */
using System.Numerics;
using Jov.Engine;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Task;

namespace Jov.Game.Scenes.Templates;

/// <summary>The task and achievement row templates of the quests screen.</summary>
public static class QuestRowTemplates
{
    /// <summary>Width of a quest row in canvas units.</summary>
    public const float RowWidth = 1000f;

    /// <summary>Height of a task row.</summary>
    public const float TaskRowHeight = 230f;

    /// <summary>Height of an achievement row (one more line for the tier stars).</summary>
    public const float AchievementRowHeight = 270f;

    /// <summary>Star slots of an achievement row; the shipped achievements have at most five tiers.</summary>
    public const int StarSlots = 5;

    /// <summary>The task row.</summary>
    public static JOVFactoryPrefab TaskRow() =>
        Prefab.CreateTemplate("TaskPrefab", o =>
        {
            // The title ends at 22 + 66 = 88 and the bar fills 120 to 180 of the row's 230 units.
            var views = Row(o, TaskRowHeight, barTop: 120f);
            var row = o.AddComponent<JOVTaskPrefabUIComponent>();
            row.FactoryName = JOVFactoryName.TaskPrefab;
            row.Configure(views);
        }, ui: true).GetComponent<JOVFactoryPrefab>()!;

    /// <summary>The achievement row.</summary>
    public static JOVFactoryPrefab AchievementRow() =>
        Prefab.CreateTemplate("AchievementPrefab", o =>
        {
            // The bar starts 40 units lower than in a task row to leave room for the stars, which
            // fill 96 to 150; the bar then fills 160 to 220 of 270.
            var views = Row(o, AchievementRowHeight, barTop: 160f);
            var stars = new SceneObject[StarSlots];
            var sockets = new SceneObject[StarSlots];
            // Loaded once before the loop, since the sockets and stars share the sprite and differ
            // only in colour.
            var starSprite = Runtime.Resources.Load<Sprite>("Icons/UI/Star");
            for (var i = 0; i < StarSlots; i++)
            {
                // An empty socket under each star, so unclaimed tiers still show how many there are.
                var socket = UiPlace.TopLeft(o, "StarSocket" + i, 30 + i * 62, 96, 54, 54);
                UiBuilder.Icon(socket, starSprite, Palette.Outline.WithAlpha(0.25f));
                // The star is a child of its socket, so deactivating a socket hides its star too,
                // whatever the star's own state.
                var star = UiBuilder.Stretched(socket, "Star");
                UiBuilder.Icon(star, starSprite, Palette.Gold);
                star.SetActive(false);
                stars[i] = star;
                sockets[i] = socket;
            }
            var row = o.AddComponent<JOVAchievementPrefabUIComponent>();
            row.FactoryName = JOVFactoryName.AchievementPrefab;
            row.Configure(views, stars, sockets);
        }, ui: true).GetComponent<JOVFactoryPrefab>()!;

    /// <summary>
    /// Builds the parts common to both rows. The title and bar are placed from the top, while the
    /// reward and button are placed from half the height, so they stay near the middle in rows of
    /// different heights.
    /// </summary>
    private static JOVQuestRowViews Row(SceneObject o, float height, float barTop)
    {
        o.RectTransform!.SizeDelta = new Vector2(RowWidth, height);
        var frame = UiBuilder.Panel(o, Palette.PanelFill, 36, Palette.PanelEdge, Outlines.Normal);
        frame.RaycastTarget = false;

        var title = UiBuilder.Text(UiPlace.TopLeft(o, "Title", 30, 22, 600, 66), string.Empty, FontSizes.Row, TextStyles.Dark, TextAlignment.Left);
        title.FitOnOneLine(36);

        var track = UiPlace.TopLeft(o, "ProgressBar", 30, barTop, 600, 60);
        var trackImage = UiBuilder.Panel(track, Palette.BarTrack, 30);
        trackImage.ShadowColor = null;
        trackImage.RaycastTarget = false;
        // The fill sits 6 units inside the track, and its radius of 24 is the track's 30 less that
        // inset, which keeps the two rounded ends parallel.
        var (slider, _) = UiBuilder.BarFill(track, inset: 6, radius: 24);
        var progress = UiBuilder.Text(UiBuilder.Stretched(track, "Text"), "0/0", 40, TextStyles.Light);

        // For a height of 230 the icon spans 50 to 140 and the amount 140 to 190. Both are centred
        // on x = 695, so the number sits right below the icon.
        var rewardIcon = UiBuilder.Icon(UiPlace.TopLeft(o, "RewardIcon", 650, height / 2f - 65, 90, 90));
        var rewardText = UiBuilder.Text(UiPlace.TopLeft(o, "RewardAmount", 620, height / 2f + 25, 150, 50), "0", 40, TextStyles.Dark);

        var holder = UiPlace.TopLeft(o, "RewardButtonHolder", 780, height / 2f - 55, 200, 110);
        var buttonBase = UiBuilder.Panel(holder, Palette.Outline, 32);
        // This base is the surface that takes the clicks; the faces above it have RaycastTarget
        // off, so the button works the same whichever face is active.
        buttonBase.RaycastTarget = true;
        var button = holder.AddComponent<Button>();
        button.TargetGraphic = buttonBase;
        var canClaim = Face(holder, "CanClaim", Palette.ButtonGreen, Palette.ButtonGreenDeep, Palette.TextLight);
        var canNotClaim = Face(holder, "CanNotClaim", Palette.ButtonGrey, Palette.ButtonGreyDeep, Palette.TextMuted);
        // Only this face is switched off, so a fresh row shows the grey one.
        canClaim.SetActive(false);

        // Uses the same rectangle as the button holder, so only one of the two should be active at
        // a time.
        var completed = UiPlace.TopLeft(o, "Completed", 780, height / 2f - 55, 200, 110);
        UiBuilder.Icon(UiPlace.TopLeft(completed, "Check", 0, 15, 80, 80), "Icons/UI/Check", Palette.ButtonGreen);
        UiBuilder.Text(UiPlace.TopLeft(completed, "Text", 80, 0, 120, 110), "Done", 44, Palette.ButtonGreenDeep, TextAlignment.Center);
        completed.SetActive(false);

        return new JOVQuestRowViews
        {
            CanClaimReward = canClaim,
            CanNotClaimReward = canNotClaim,
            RewardButtonHolder = holder,
            Completed = completed,
            RewardButton = button,
            TitleText = title,
            ProgressionText = progress,
            ScoreTypeRewardText = rewardText,
            ProgressionSlider = slider,
            ScoreTypeRewardImage = rewardIcon,
        };
    }

    /// <summary>
    /// Makes one look of the claim button, inset by 6 so that the dark base shows around it as a
    /// rim. Both faces carry the same word and differ only in colours.
    /// </summary>
    private static SceneObject Face(SceneObject holder, string name, Color top, Color bottom, Color text)
    {
        var face = UiBuilder.Stretched(holder, name, 6);
        var image = UiBuilder.Panel(face, top, 28);
        image.GradientTop = top;
        image.GradientBottom = bottom;
        image.ShadowColor = null;
        image.RaycastTarget = false;
        UiBuilder.Text(UiBuilder.Stretched(face, "Text", 6), "Claim", 48, text, TextAlignment.Center, Palette.Outline);
        return face;
    }
}
