/*
 * Checks FloatingTextFeedback, which shows a play's intensity as text on a copy of a template.
 * Damage builds a host with one player and one such effect; Numbers finds the copies by name among
 * the world's roots, hidden ones included. A copy is hidden, not destroyed, when its life ends,
 * and a later play takes it again, even from another player with the same template. The tests
 * therefore look at how many copies exist as well as which are active.
 */
using System.Numerics;
using Jov.Engine.Animation;
using Jov.Engine.Diagnostics;
using Jov.Engine.Feedbacks;
using Jov.Engine.Hosting;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Feedbacks;

public sealed class FloatingTextFeedbackTests
{
    private static readonly HeadlessOptions EighthSecondFrames = new() { FrameDelta = 0.125 };

    /// <summary>A damage number rising 2 units and fading linearly over 0.5 s, shown 0.5 above the play's position.</summary>
    private static (HeadlessHost Host, FeedbackPlayer Player, FloatingTextFeedback Number) Damage()
    {
        // The caller must dispose the host. A frame is a quarter of the number's life, so each one
        // lifts the copy by 0.5 and takes 0.25 off its alpha.
        var host = new HeadlessHost(EighthSecondFrames);
        host.Step();
        var template = Prefab.CreateTemplate("Number", o => o.AddComponent<TestFloatingText>());
        var player = SceneObject.Create("Unit").AddComponent<FeedbackPlayer>();
        var number = player.Add(new FloatingTextFeedback
        {
            Template = template,
            Lifetime = 0.5f,
            Offset = new Vector3(0f, 0.5f, 0f),
            Movement = new Vector3(0f, 2f, 0f),
            MoveCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f),
            AlphaCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f),
            Color = new Color(1f, 0.2f, 0.2f),
        });
        return (host, player, number);
    }

    private static List<SceneObject> Numbers(HeadlessHost host) =>
        host.Context.World.Roots.Where(o => o.Name == "Number").ToList();

    /// <summary>
    /// Whole numbers show no decimals, 7.5 keeps its own, and thousands get no separator.
    /// </summary>
    [Theory]
    [InlineData(12f, "12")]
    [InlineData(7f, "7")]
    [InlineData(7.5f, "7.5")]
    [InlineData(0f, "0")]
    [InlineData(1234f, "1234")]
    public void The_number_shown_is_the_intensity(float intensity, string text) =>
        Assert.Equal(text, FloatingTextFeedback.TextFor(intensity));

    /// <summary>
    /// The copy starts at the play's position plus Offset, y = 4 + 0.5. Half way through its life
    /// it has risen 1 of 2 units to 5.5 and its alpha is 0.5, while green stays 0.2 because the
    /// curve changes only the alpha.
    /// </summary>
    [Fact]
    public void A_play_shows_the_intensity_at_the_position_rising_and_fading_until_its_life_ends()
    {
        var (host, player, number) = Damage();
        using var _ = host;

        player.PlayFeedbacks(new Vector3(3f, 4f, 0f), 12f);
        var copy = Assert.Single(Numbers(host));
        var view = copy.GetComponent<TestFloatingText>()!;
        Assert.True(copy.ActiveSelf);
        Assert.Equal("12", view.Text);
        Near.Equal(new Vector3(3f, 4.5f, 0f), copy.Transform.Position);
        Assert.Equal(1f, view.Color.A, 1e-4f);

        host.Step(2);
        Near.Equal(new Vector3(3f, 5.5f, 0f), copy.Transform.Position);
        Assert.Equal(0.5f, view.Color.A, 1e-4f);
        Assert.Equal(0.2f, view.Color.G, 1e-4f);
        Assert.True(number.IsPlaying);

        host.Step(2);
        Assert.False(copy.ActiveSelf);
        Assert.False(number.IsPlaying);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Quick_hits_float_side_by_side_and_faded_copies_are_reused()
    {
        var (host, player, _) = Damage();
        using var _ = host;

        player.PlayFeedbacks(new Vector3(0f, 0f, 0f), 30f);
        host.Step();
        // A play while the first number still floats gets its own copy and leaves the first one
        // showing.
        player.PlayFeedbacks(new Vector3(1f, 0f, 0f), 7f);
        var shown = Numbers(host).Where(o => o.ActiveSelf).Select(o => o.GetComponent<TestFloatingText>()!.Text).ToList();
        Assert.Equal(["30", "7"], shown);

        // Four frames take the later copy to its end too. The next two plays must then use the two
        // hidden copies, so the count stays 2.
        host.Step(4);
        Assert.All(Numbers(host), o => Assert.False(o.ActiveSelf));
        player.PlayFeedbacks(Vector3.Zero, 5f);
        player.PlayFeedbacks(Vector3.Zero, 6f);

        Assert.Equal(2, Numbers(host).Count);
        Assert.Equal(2, Numbers(host).Count(o => o.ActiveSelf));
    }

    /// <summary>
    /// A second unit showing the same template takes the first unit's faded copy: its number rises
    /// on its own terms, and whatever the first unit does next leaves it alone.
    /// </summary>
    [Theory]
    [InlineData("stops its group")]
    [InlineData("is deactivated")]
    [InlineData("plays again")]
    public void A_faded_copy_taken_by_another_unit_shows_only_that_units_number(string firstThen)
    {
        var (host, first, number) = Damage();
        using var _ = host;
        var second = SceneObject.Create("Other").AddComponent<FeedbackPlayer>();
        second.DurationMultiplier = 2f;
        second.Add(new FloatingTextFeedback
        {
            Template = number.Template,
            Lifetime = 0.5f,
            Movement = new Vector3(4f, 0f, 0f),
            MoveCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f),
            AlphaCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f),
            Color = new Color(0f, 0f, 1f),
        });
        first.PlayFeedbacks(Vector3.Zero, 30f);
        host.Step(4);
        var copy = Assert.Single(Numbers(host));
        Assert.False(copy.ActiveSelf);

        second.PlayFeedbacks(new Vector3(1f, 0f, 0f), 8f);
        // Still one copy, so the second unit holds the one the first used. From here the first
        // unit must not touch it, whichever case runs.
        Assert.Single(Numbers(host));
        switch (firstThen)
        {
            case "stops its group":
                first.StopFeedbacks();
                break;
            case "is deactivated":
                first.Owner.SetActive(false);
                break;
            // The only copy is taken, so this play needs another; writing "5" on the shared one
            // would fail the check for "8".
            default:
                first.PlayFeedbacks(Vector3.Zero, 5f);
                break;
        }
        // Twice the life on the second unit's clock: half way after four frames of an eighth.
        host.Step(4);

        var view = copy.GetComponent<TestFloatingText>()!;
        Assert.True(copy.ActiveSelf);
        Assert.Equal("8", view.Text);
        // Start x 1 plus half of the 4 unit movement gives 3. The first unit's effect moves along
        // y, so its interference would show there.
        Near.Equal(new Vector3(3f, 0f, 0f), copy.Transform.Position);
        Assert.Equal(new Color(0f, 0f, 1f), view.Color);
        host.Step(4);
        Assert.False(copy.ActiveSelf);
    }

    /// <summary>
    /// Two plays put two numbers in flight, so the stop must hide both and not just the latest.
    /// Deactivating needs a new play, as the stop has already hidden the earlier ones.
    /// </summary>
    [Fact]
    public void Stopping_or_deactivating_the_player_hides_every_number()
    {
        var (host, player, number) = Damage();
        using var _ = host;
        player.PlayFeedbacks(Vector3.Zero, 1f);
        player.PlayFeedbacks(Vector3.Zero, 2f);
        host.Step();

        player.StopFeedbacks();
        Assert.All(Numbers(host), o => Assert.False(o.ActiveSelf));
        Assert.False(number.IsPlaying);

        player.PlayFeedbacks(Vector3.Zero, 3f);
        player.Owner.SetActive(false);
        Assert.All(Numbers(host), o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void Numbers_of_an_unloaded_scene_are_replaced_by_fresh_copies()
    {
        var (host, player, _) = Damage();
        using var _ = host;
        host.Context.Scenes.MarkPersistent(player.Owner);
        player.PlayFeedbacks(Vector3.Zero, 1f);
        host.Step(4);
        foreach (var old in Numbers(host))
        {
            SceneObject.Destroy(old);
        }

        // No frame runs between the destroy and this play, so the effect has to pass over
        // destroyed copies at once and make a new one.
        player.PlayFeedbacks(Vector3.Zero, 9f);

        var copy = Assert.Single(Numbers(host));
        Assert.True(copy.ActiveSelf);
        Assert.Equal("9", copy.GetComponent<TestFloatingText>()!.Text);
    }

    [Fact]
    public void A_template_without_a_text_view_warns_and_shows_nothing()
    {
        using var host = new HeadlessHost(EighthSecondFrames);
        host.Step();
        var player = SceneObject.Create("Unit").AddComponent<FeedbackPlayer>();
        var number = player.Add(new FloatingTextFeedback { Template = Prefab.CreateTemplate("Number", _ => { }) });

        // Without an IFloatingText on the template the play ends at once, leaves no object among
        // the roots and logs a warning instead of throwing.
        player.PlayFeedbacks(Vector3.Zero, 4f);

        Assert.False(number.IsPlaying);
        Assert.DoesNotContain(host.Context.World.Roots, o => o.Name == "Number");
        Assert.Contains(host.LogEntries, e => e.Level == LogLevel.Warning && e.Message.Contains("IFloatingText"));
    }
}
