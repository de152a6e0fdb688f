/*
 * Builds the template of a reward cell: a frame, a darker well with the currency icon, and an
 * amount below it. One frame is made for each entry of RarityColors.All, and the cell component
 * receives them paired with their rarity so that it can show the matching one. Copies start with
 * no frame visible.
 */
using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Score;

namespace Jov.Game.Scenes.Templates;

/// <summary>The reward cell: a currency icon and amount in a frame coloured by the currency's rarity.</summary>
public static class ScoreRewardTemplates
{
    /// <summary>Size of a reward cell in canvas units.</summary>
    public static readonly Vector2 CellSize = new(220, 250);

    /// <summary>
    /// The number of frames follows this table, so a rarity missing from it has no frame in the
    /// cell.
    /// </summary>
    private static readonly (JOVRarityType Rarity, Color Top, Color Bottom)[] Frames = RarityColors.All;

    /// <summary>The reward cell template, registered in the factory.</summary>
    public static JOVFactoryPrefab Cell() =>
        Prefab.CreateTemplate("ScoreRewardPrefab", o =>
        {
            o.RectTransform!.SizeDelta = CellSize;
            var helpers = new JOVRarityTypeHelper[Frames.Length];
            for (var i = 0; i < Frames.Length; i++)
            {
                var (rarity, top, bottom) = Frames[i];
                var frame = UiBuilder.Stretched(o, "Frame" + rarity);
                // The fill is plain white because the rarity's colours are applied as the gradient
                // just below.
                var face = UiBuilder.Panel(frame, Color.White, 32, Palette.Outline, Outlines.Normal);
                face.GradientTop = top;
                face.GradientBottom = bottom;
                face.RaycastTarget = false;
                frame.SetActive(false);
                // Pairs the rarity with its frame object, so the frame is found by rarity and not
                // by its position in the array.
                helpers[i] = new JOVRarityTypeHelper { RarityType = rarity, Holder = frame };
            }
            // The width of 220 - 36 = 184 leaves 18 units on either side, equal to the gap at the
            // top.
            var well = UiPlace.TopCentre(o, "Well", 18, CellSize.X - 36, 150);
            var wellFace = UiBuilder.Panel(well, Palette.Outline.WithAlpha(0.35f), 24);
            wellFace.ShadowColor = null;
            wellFace.RaycastTarget = false;
            var icon = UiBuilder.Icon(UiBuilder.Stretched(well, "Icon", 14));
            var amount = UiPlace.BottomCentre(o, "Amount", 13, CellSize.X - 20, 70);
            var label = UiBuilder.Text(amount, "0", 50, TextStyles.Light);
            // Long amounts shrink to stay within the 200 unit wide label.
            label.ShrinkToFit(36);
            var cell = o.AddComponent<JOVScoreRewardPrefabUIComponent>();
            cell.FactoryName = JOVFactoryName.ScoreRewardPrefab;
            cell.Configure(icon, label, helpers);
        }, ui: true).GetComponent<JOVFactoryPrefab>()!;
}
