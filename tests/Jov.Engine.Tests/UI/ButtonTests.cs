/*
 * Drives buttons with simulated pointer input on a headless host and checks clicks, press scaling,
 * listener calls and the disabled tint. Pointer tests need an EventSystem besides the canvas,
 * which CreateUi supplies; tests that only draw or invoke from code make a bare canvas. Pointer
 * moves are given first and take effect when the host steps, so each result is read after
 * stepping. CreateButton puts each button on the same 200 by 200 area, and the two shared points
 * lie inside and outside it.
 */
using System.Numerics;
using Jov.Engine.Hosting;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;
using Jov.Engine.UI;

namespace Jov.Engine.Tests.UI;

public sealed class ButtonTests
{
    /// <summary>
    /// Inside the button, which spans 100 to 300 on both axes; the other point is well outside it.
    /// </summary>
    private static readonly Vector2 Over = UiTestKit.At(150, 150);
    private static readonly Vector2 Elsewhere = UiTestKit.At(700, 700);

    /// <summary>
    /// The button goes on the image's own object, so that image is both what the pointer hits and
    /// what the tint colours. The red of 0.5 differs from the other channels, which makes a tint
    /// that multiplies distinguishable from one that replaces.
    /// </summary>
    private static Button CreateButton(SceneObject parent, string name = "Button")
    {
        var image = UiTestKit.CreateImage(parent, name, 100, 100, 200, 200, new Color(0.5f, 1f, 1f));
        return image.Owner.AddComponent<Button>();
    }

    private static Canvas CreateUi()
    {
        SceneObject.CreateUI("EventSystem").AddComponent<EventSystem>();
        return UiTestKit.CreateCanvas();
    }

    /// <summary>
    /// The ways a click can be stopped in the theory below; each value other than None switches off
    /// exactly one thing before the pointer moves.
    /// </summary>
    public enum Blocker
    {
        None,
        ButtonFlag,
        GroupAbove,
        ButtonDisabled,
    }

    [Theory]
    [InlineData("press and release over", true, true, Blocker.None, 1)]
    [InlineData("press over, release elsewhere", true, false, Blocker.None, 0)]
    [InlineData("press elsewhere, release over", false, true, Blocker.None, 0)]
    [InlineData("not interactable", true, true, Blocker.ButtonFlag, 0)]
    [InlineData("group above not interactable", true, true, Blocker.GroupAbove, 0)]
    [InlineData("component disabled", true, true, Blocker.ButtonDisabled, 0)]
    public void Click_needs_press_and_release_over_an_interactable_button(string name, bool pressOver, bool releaseOver, Blocker blocker, int expected)
    {
        // The name only labels the case in test results; the discard counts as a use of the
        // parameter.
        _ = name;
        using var host = new HeadlessHost();
        var canvas = CreateUi();
        var group = UiTestKit.CreateRect(canvas.Owner, "Group", 0, 0, 1080, 1920);
        var button = CreateButton(group);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        switch (blocker)
        {
            case Blocker.ButtonFlag:
                button.Interactable = false;
                break;
            case Blocker.GroupAbove:
                // The flag sits on the parent's group while the button's own stays on, so the
                // button has to take its ancestors into account.
                group.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case Blocker.ButtonDisabled:
                button.Enabled = false;
                break;
        }

        // Press and release are both given before the first step, and the three frames leave room
        // for each to be handled.
        host.Pointer.Move(pressOver ? Over : Elsewhere, down: true);
        host.Pointer.Move(releaseOver ? Over : Elsewhere, down: false);
        host.Step(3);

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_press_on_a_child_label_clicks_the_button_and_a_graphic_on_top_blocks_it()
    {
        using var host = new HeadlessHost();
        var canvas = CreateUi();
        var button = CreateButton(canvas.Owner);
        // The label covers the lower half of the button, so the press at (150, 150) lands on the
        // label and has to be passed up to the button that owns it.
        var label = UiTestKit.CreateRect(button.Owner, "Label", 0, 0, 200, 100).AddComponent<Label>();
        label.Text = "Play";
        UiTestKit.CreateImage(canvas.Owner, "Cover", 100, 250, 200, 50);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        host.Pointer.Click(UiTestKit.At(150, 150));
        // This point is inside the button too, but Cover spans y 250 to 300 and was created later,
        // so it lies on top. It is not a child of the button, so the click goes no further and the
        // count stays at 1.
        host.Pointer.Click(UiTestKit.At(150, 275));
        host.Step(5);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Becoming_non_interactable_during_a_press_cancels_the_click()
    {
        using var host = new HeadlessHost();
        var canvas = CreateUi();
        var button = CreateButton(canvas.Owner);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        host.Pointer.Move(Over, down: true);
        host.Step();
        // Switched off and on again with no frame between. A button that looked at the flag only
        // on release would find it true and click, so the setter itself must drop the press.
        button.Interactable = false;
        button.Interactable = true;
        host.Pointer.Move(Over, down: false);
        host.Step(2);

        Assert.Equal(0, clicks);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(2f, false)]
    public void Press_shrinks_the_button_and_release_restores_its_scale(float restScale, bool releaseOver)
    {
        using var host = new HeadlessHost();
        var canvas = CreateUi();
        var button = CreateButton(canvas.Owner);
        var rest = new Vector3(restScale, restScale, 1f);
        button.Transform.LocalScale = rest;

        host.Pointer.Move(Over, down: true);
        host.Step();
        Assert.True(button.IsPressed);
        // The shrink is relative to the button's own scale: a rest scale of 2 becomes 1.9, not
        // 0.95. Z shrinks as well.
        Assert.Equal(rest * 0.95f, button.Transform.LocalScale);

        host.Pointer.Move(releaseOver ? Over : Elsewhere, down: false);
        host.Step();
        Assert.False(button.IsPressed);
        // Restored exactly and also when the release happens off the button; otherwise repeated
        // presses would make it smaller and smaller.
        Assert.Equal(rest, button.Transform.LocalScale);
    }

    [Fact]
    public void Deactivating_a_pressed_button_restores_its_scale()
    {
        using var host = new HeadlessHost();
        var canvas = CreateUi();
        var button = CreateButton(canvas.Owner);

        host.Pointer.Move(Over, down: true);
        host.Step();
        // No step follows, so the scale must be put back during deactivation itself. An inactive
        // button may not see the release that would normally restore it.
        button.Owner.SetActive(false);

        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void Invoke_from_code_calls_listeners_in_order_and_removal_works()
    {
        using var host = new HeadlessHost();
        var button = CreateButton(UiTestKit.CreateCanvas().Owner);
        var calls = new List<string>();
        void First() => calls.Add("first");
        button.OnClick.AddListener(First);
        button.OnClick.AddListener(() => calls.Add("second"));
        button.OnClick.AddListener(() =>
        {
            calls.Add("third");
            // Removes a listener while the list is being called. The first call must still run all
            // three, and the second call repeats this removal when First is already gone, which
            // must do no harm.
            button.OnClick.RemoveListener(First);
        });
        // Interactable governs pointer clicks only; invoking the event from code still reaches the
        // listeners.
        button.Interactable = false;

        button.OnClick.Invoke();
        button.OnClick.Invoke();
        button.OnClick.RemoveAllListeners();
        button.OnClick.Invoke();

        Assert.Equal(["first", "second", "third", "second", "third"], calls);
    }

    [Fact]
    public void A_non_interactable_button_draws_with_the_disabled_tint()
    {
        using var host = new HeadlessHost();
        var renderer = new RecordingRenderer();
        host.Renderer = renderer;
        var canvas = UiTestKit.CreateCanvas();
        var group = UiTestKit.CreateRect(canvas.Owner, "Group", 0, 0, 1080, 1920).AddComponent<CanvasGroup>();
        var button = CreateButton(group.Owner);
        button.DisabledTint = new Color(0.5f, 0.5f, 0.5f, 0.5f);

        host.Step();
        group.Interactable = false;
        host.Step();
        group.Interactable = true;
        button.Interactable = false;
        host.Step();

        // The recorder keeps adding across frames, so the three entries are one per step: normal,
        // group off, then group on with the button itself off. The tint multiplies: (0.5, 1, 1, 1)
        // times 0.5 throughout gives (0.25, 0.5, 0.5, 0.5), the same for either cause.
        var colors = renderer.OfKind("FillRect").Select(c => c.Color).ToList();
        Assert.Equal(3, colors.Count);
        UiTestKit.AssertColor(new Color(0.5f, 1f, 1f), colors[0]);
        UiTestKit.AssertColor(new Color(0.25f, 0.5f, 0.5f, 0.5f), colors[1]);
        UiTestKit.AssertColor(new Color(0.25f, 0.5f, 0.5f, 0.5f), colors[2]);
    }

    [Fact]
    public void A_disabled_event_system_delivers_nothing()
    {
        using var host = new HeadlessHost();
        var events = SceneObject.CreateUI("EventSystem").AddComponent<EventSystem>();
        var button = CreateButton(UiTestKit.CreateCanvas().Owner);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Switched off before the click is given, so neither the press nor the release can reach
        // the button.
        events.Enabled = false;

        host.Pointer.Click(Over);
        host.Step(3);

        Assert.Equal(0, clicks);
    }
}
