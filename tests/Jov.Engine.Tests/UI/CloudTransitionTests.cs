/*
 * Checks the two ends of the cloud transition on a full-screen 1080 by 1920 rect: at rate 0 the
 * cloud pictures must cover the screen, at rate 1 nothing may be drawn. Setup wires a recording
 * renderer to the host and gives the effect its sprite; a test then sets the rate, steps once and
 * reads the recorded calls.
 */
using Jov.Engine.Hosting;
using Jov.Engine.Rendering;
using Jov.Engine.Tests.Support;
using Jov.Engine.UI;

namespace Jov.Engine.Tests.UI;

public sealed class CloudTransitionTests
{
    private static readonly Sprite Cloud = new("cloud", new Texture("cloud.png", 512, 320), new RectF(0, 0, 512, 320));

    private static (CloudTransition Effect, RecordingRenderer Renderer) Setup(HeadlessHost host)
    {
        var renderer = new RecordingRenderer();
        host.Renderer = renderer;
        var canvas = UiTestKit.CreateCanvas();
        var effect = UiTestKit.CreateRect(canvas.Owner, "Clouds", 0, 0, 1080, 1920).AddComponent<CloudTransition>();
        effect.PuffSprite = Cloud;
        return (effect, renderer);
    }

    // A closed cover of pictures must hide the whole screen: the solid middle of some cloud (its
    // central 70% across and 60% down; the picture's corners are clear) lies over every point.
    [Fact]
    public void Closed_cloud_pictures_leave_no_part_of_the_screen_showing()
    {
        using var host = new HeadlessHost();
        var (effect, renderer) = Setup(host);
        effect.TransitionRate = 0f;

        host.Step();

        var pictures = renderer.OfKind("DrawTexture").Select(c => c.Rect).ToList();
        Assert.NotEmpty(pictures);
        // With a sprite set the cover must come from pictures alone, so no circles may help to
        // fill gaps.
        Assert.Empty(renderer.OfKind("FillCircle"));
        for (var x = 0f; x <= 1080f; x += 40f)
        {
            for (var y = 0f; y <= 1920f; y += 40f)
            {
                // Half of 70% is 0.35 of the width and half of 60% is 0.3 of the height, measured
                // from the picture's centre. One picture is enough for each of the sampled points,
                // which lie 40 units apart and include the screen's edges.
                Assert.True(pictures.Any(r => Math.Abs(x - (r.X + r.Width / 2f)) <= r.Width * 0.35f && Math.Abs(y - (r.Y + r.Height / 2f)) <= r.Height * 0.3f),
                    $"({x}, {y}) shows through the closed clouds");
            }
        }
    }

    [Fact]
    public void Parted_clouds_draw_nothing()
    {
        using var host = new HeadlessHost();
        var (effect, renderer) = Setup(host);
        effect.TransitionRate = 1f;

        host.Step();

        Assert.Empty(renderer.Calls);
    }
}
