/*
 * Follows notice lines from JOVNotice to the rows of the on-screen banner. Keep holds a line under
 * a key until Clear, while Tell shows a line for a limited time and once per run. The banner
 * catches up on a frame, so each change is followed by a host step before ShownTexts reads the
 * rows.
 */
using Jov.Engine;
using Jov.Engine.UI;
using Jov.Game.Scenes;
using Jov.Game.Scenes.Panels;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Core.Components;

public class JOVNoticeTests
{
    /// <summary>
    /// Returns the texts of the active rows in row order, or an empty array while the banner canvas
    /// does not exist.
    /// </summary>
    private static string[] ShownTexts()
    {
        var canvas = GameTestHost.Find(NoticeBannerBuilder.Name);
        if (canvas is null)
        {
            return [];
        }
        return Enumerable.Range(0, NoticeBannerBuilder.Rows)
            .Select(i => canvas.Find("Notice" + i)!)
            .Where(row => row.ActiveInHierarchy)
            .Select(row => row.Find("Text")!.GetComponent<Label>()!.Text)
            .ToArray();
    }

    [Fact]
    public void A_kept_line_shows_in_every_scene_until_cleared_and_a_told_line_shows_once_for_a_while()
    {
        using var game = new GameTestHost();
        GameScenes.RegisterAll(Runtime.Scenes);
        game.Host.Start(GameScenes.Boot);
        game.Host.Step();
        // The banner is not there until a first line needs it.
        Assert.Null(GameTestHost.Find(NoticeBannerBuilder.Name));

        JOVNotice.Keep("disk", "Progress not saved: the disk is full");
        Assert.True(JOVNotice.Tell("kept", "Saved progress was kept aside."));
        game.Host.Step();
        Assert.Equal(["Progress not saved: the disk is full", "Saved progress was kept aside."], ShownTexts());

        Runtime.Scenes.LoadScene(GameScenes.Loader);
        game.Host.Step(2);
        Assert.Equal(GameScenes.Loader, Runtime.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(2, ShownTexts().Length);

        // The told line goes after its time; telling it again in the same run shows nothing.
        game.Host.RunSeconds(JOVNoticeBoard.TOLD_SECONDS + 0.1);
        // A tenth of a second past the limit, the told line is gone and the kept one remains.
        Assert.Equal(["Progress not saved: the disk is full"], ShownTexts());
        // Tell returns false for a key already told in this run, even though its line has expired.
        Assert.False(JOVNotice.Tell("kept", "Saved progress was kept aside."));
        game.Host.Step();
        Assert.Equal(["Progress not saved: the disk is full"], ShownTexts());

        // Keeping a line under a key in use replaces its text and does not add a second row.
        JOVNotice.Keep("disk", "Progress not saved: the data folder is read-only");
        game.Host.Step();
        Assert.Equal(["Progress not saved: the data folder is read-only"], ShownTexts());

        JOVNotice.Clear("disk");
        game.Host.Step();
        Assert.Empty(ShownTexts());
        Assert.False(JOVNotice.IsShown("disk"));
    }

    [Fact]
    public void With_more_lines_than_rows_the_newest_show()
    {
        using var game = new GameTestHost();
        for (var i = 0; i < NoticeBannerBuilder.Rows + 2; i++)
        {
            JOVNotice.Keep("line" + i, "Line " + i);
        }
        game.Host.Step();
        Assert.Equal(["Line 2", "Line 3", "Line 4"], ShownTexts());
        // The banner lives in the persistent scene, so loading another scene does not remove it.
        Assert.Same(Runtime.Current.World.PersistentScene, GameTestHost.Find(NoticeBannerBuilder.Name)!.Scene);
    }
}
