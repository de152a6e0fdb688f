using System.Numerics;
using Jov.Engine;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Core.Components;

namespace Jov.Game.Scenes.Panels;

/// <summary>
/// The notice banner: a few cream rows under the top bar, on their own canvas above every scene's
/// (tutorial layers included), surviving scene changes. Clicks pass through: it only informs.
/// </summary>
public static class NoticeBannerBuilder
{
    /// <summary>Name of the banner's canvas object.</summary>
    public const string Name = "NoticeCanvas";

    /// <summary>Above every scene canvas, the tutorial's included.</summary>
    public const int SortOrder = 100;

    /// <summary>Rows shown at most; further lines wait until one goes.</summary>
    public const int Rows = 3;

    private static readonly Vector2 RowSize = new(980, 150);
    private const float FirstRowFromTop = 300f;
    private const float RowGap = 16f;

    /// <summary>Builds the banner for <paramref name="board"/>, persistent, with every row hidden until a line comes.</summary>
    public static JOVNoticeBannerComponent Build(JOVNoticeBoard board)
    {
        var canvas = UiBuilder.Canvas(Name, SortOrder).Owner;
        Runtime.Scenes.MarkPersistent(canvas);
        var rows = new SceneObject[Rows];
        var texts = new Label[Rows];
        for (var i = 0; i < Rows; i++)
        {
            var offset = new Vector2(0, -FirstRowFromTop - i * (RowSize.Y + RowGap));
            var row = UiBuilder.Placed(canvas, "Notice" + i, new Vector2(0.5f, 1f), RowSize, offset);
            var panel = UiBuilder.Panel(row, Palette.PanelFill, 36, Palette.Outline, Outlines.Normal);
            panel.RaycastTarget = false;
            var text = UiBuilder.Text(UiBuilder.Stretched(row, "Text", 22), string.Empty, 44, TextStyles.Dark);
            text.WordWrap = true;
            text.ShrinkToFit(28);
            // Lines can quote file names and system messages: show them as written.
            text.RichText = false;
            rows[i] = row;
            texts[i] = text;
            row.SetActive(false);
        }
        var banner = canvas.AddComponent<JOVNoticeBannerComponent>();
        banner.Configure(board, rows, texts);
        return banner;
    }
}
