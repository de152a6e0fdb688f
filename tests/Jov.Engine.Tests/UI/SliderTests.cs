/*
 * Covers the slider's value rules, its change event, its visuals and its pointer handling.
 * CreateSlider builds a canvas with an event system, a track, a fill and a handle, and needs a
 * live HeadlessHost created by the test beforehand. Value tests set properties and read the result
 * at once, while pointer tests queue input and step the host before they assert.
 */
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.UI;

namespace Jov.Engine.Tests.UI;

public sealed class SliderTests
{
    private static (Slider Slider, Image Fill, RectTransform Handle) CreateSlider()
    {
        SceneObject.CreateUI("EventSystem").AddComponent<EventSystem>();
        var canvas = UiTestKit.CreateCanvas();
        // The track spans x 100 to 900, so a pointer at x maps to the fraction (x - 100) / 800 in
        // the drag test.
        var track = UiTestKit.CreateImage(canvas.Owner, "Slider", 100, 500, 800, 50);
        var fill = UiTestKit.CreateImage(track.Owner, "Fill", 0, 0, 800, 50);
        var handle = UiTestKit.CreateImage(track.Owner, "Handle", 0, 0, 40, 60).RectTransform!;
        var slider = track.Owner.AddComponent<Slider>();
        slider.Fill = fill;
        slider.Handle = handle;
        return (slider, fill, handle);
    }

    [Theory]
    [InlineData(0f, 10f, false, 4.3f, 4.3f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, true, 4.5f, 5f)]
    [InlineData(0f, 10f, true, 4.4f, 4f)]
    [InlineData(-5f, 5f, false, 0f, 0f)]
    public void Value_is_clamped_and_optionally_whole(float min, float max, bool whole, float set, float expected)
    {
        using var host = new HeadlessHost();
        var (slider, _, _) = CreateSlider();
        slider.MaxValue = max;
        slider.MinValue = min;
        // With whole numbers on, 4.5 must become 5; rounding halves to the even number would give
        // 4.
        slider.WholeNumbers = whole;

        slider.Value = set;

        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void Listeners_hear_each_change_once_after_it_is_made()
    {
        using var host = new HeadlessHost();
        var (slider, _, _) = CreateSlider();
        slider.MaxValue = 10;
        var heard = new List<(float Arg, float Value)>();
        // Stores the argument next to the value read during the call. Equal pairs prove that the
        // slider is updated before its listeners run.
        slider.OnValueChanged.AddListener(v => heard.Add((v, slider.Value)));

        slider.Value = 3;
        slider.Value = 3;
        // Moves the value to 7 silently. The next assignment is clamped from 20 to 10 and reported
        // as 10, and the repeated 3 above is not reported.
        slider.SetValueWithoutNotify(7);
        slider.Value = 20;

        Assert.Equal([(3f, 3f), (10f, 10f)], heard);
    }

    [Fact]
    public void Fill_and_handle_follow_the_value()
    {
        using var host = new HeadlessHost();
        var (slider, fill, handle) = CreateSlider();
        slider.MinValue = 10;
        slider.MaxValue = 20;

        slider.Value = 12.5f;

        // (12.5 - 10) / (20 - 10) = 0.25. Both of the handle's X anchors move to that fraction, so
        // its width is kept, and its Y anchor stays as it was built.
        Assert.Equal(0.25f, fill.FillAmount, 4);
        Assert.Equal(0.25f, handle.AnchorMin.X, 4);
        Assert.Equal(0.25f, handle.AnchorMax.X, 4);
        Assert.Equal(0f, handle.AnchorMin.Y);
    }

    [Fact]
    public void Pressing_and_dragging_sets_the_value_from_the_pointer()
    {
        using var host = new HeadlessHost();
        var (slider, _, _) = CreateSlider();
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        // (500 - 100) / 800 is half of the range, which gives 5.
        host.Pointer.Move(UiTestKit.At(500, 520), down: true);
        host.Step();
        Assert.Equal(5f, slider.Value);

        // 640 / 800 gives 8. The pointer is now far above the track, but a drag that began on it
        // still counts and only x matters.
        host.Pointer.Move(UiTestKit.At(740, 900), down: true);
        host.Step();
        Assert.Equal(8f, slider.Value);

        // Beyond the right end the value stops at the maximum. The release at the same point adds
        // no further event.
        host.Pointer.Move(UiTestKit.At(2000, 900), down: true);
        host.Pointer.Move(UiTestKit.At(2000, 900), down: false);
        host.Step(2);
        Assert.Equal(10f, slider.Value);
        Assert.Equal([5f, 8f, 10f], heard);
    }

    [Fact]
    public void A_non_interactable_slider_ignores_the_pointer()
    {
        using var host = new HeadlessHost();
        var (slider, _, _) = CreateSlider();
        slider.MaxValue = 10;
        slider.Interactable = false;

        host.Pointer.Move(UiTestKit.At(500, 520), down: true);
        host.Pointer.Move(UiTestKit.At(800, 520), down: true);
        host.Step(2);

        Assert.Equal(0f, slider.Value);
    }
}
