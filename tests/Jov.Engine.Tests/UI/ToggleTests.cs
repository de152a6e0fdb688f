/*
 * Checks that a toggle flips on a completed click, shows its state through a check image and
 * reports changes. Create builds the event system, box and check under a host that the test has
 * already made, and returns the list its listener fills. Tests then click or assign the state and
 * compare the toggle, the image and that list.
 */
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.UI;

namespace Jov.Engine.Tests.UI;

public sealed class ToggleTests
{
    private static (Toggle Toggle, Image Check, List<bool> Changes) Create()
    {
        SceneObject.CreateUI("EventSystem").AddComponent<EventSystem>();
        var box = UiTestKit.CreateImage(UiTestKit.CreateCanvas().Owner, "Toggle", 100, 100, 200, 200);
        var toggle = box.Owner.AddComponent<Toggle>();
        var check = UiTestKit.CreateImage(box.Owner, "Check", 50, 50, 100, 100);
        // The check lies on top of the box and covers the clicked point, so it must not take the
        // pointer hit itself.
        check.RaycastTarget = false;
        toggle.Graphic = check;
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);
        return (toggle, check, changes);
    }

    [Fact]
    public void Each_click_flips_the_state_shows_the_check_and_reports_the_new_value()
    {
        using var host = new HeadlessHost();
        var (toggle, check, changes) = Create();
        // The toggle starts off, and assigning the graphic has already hidden the check without a
        // frame being run.
        Assert.False(check.Enabled);

        host.Pointer.Click(UiTestKit.At(150, 150));
        host.Step(2);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);

        host.Pointer.Click(UiTestKit.At(150, 150));
        host.Step(2);
        Assert.False(toggle.IsOn);
        Assert.False(check.Enabled);
        Assert.Equal([true, false], changes);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("released elsewhere")]
    public void A_click_that_does_not_count_leaves_the_toggle_as_it_was(string name)
    {
        using var host = new HeadlessHost();
        var (toggle, _, changes) = Create();
        if (name == "not interactable")
        {
            toggle.Interactable = false;
            host.Pointer.Click(UiTestKit.At(150, 150));
        }
        else
        {
            host.Pointer.Move(UiTestKit.At(150, 150), down: true);
            // The box spans 100 to 300 on both axes, so this release is outside it and the press
            // must not become a click.
            host.Pointer.Move(UiTestKit.At(600, 600), down: false);
        }

        host.Step(3);

        Assert.False(toggle.IsOn);
        Assert.Empty(changes);
    }

    [Fact]
    public void Setting_from_code_shows_the_state_and_only_the_notifying_form_reports_it()
    {
        using var host = new HeadlessHost();
        var (toggle, check, changes) = Create();

        toggle.SetIsOnWithoutNotify(true);
        Assert.True(check.Enabled);
        // The state is already on, so this assignment changes nothing and is not reported. Only
        // the switch to off below reaches the listener.
        toggle.IsOn = true;
        toggle.IsOn = false;

        Assert.False(check.Enabled);
        Assert.Equal([false], changes);
    }
}
