/*
 * Tests text entry into an InputField by simulating pointer and keyboard input on a headless host.
 * The fixture builds an event system, a canvas and a field with a text label and a placeholder,
 * and records what the change and end-edit events report. A test that types calls Focus first,
 * queues input on Host.Pointer, then steps the host so that its frames consume the queue before
 * anything is asserted. The Changes and Ends lists let a test check the number and order of
 * notifications as well as the final text.
 */
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;
using Jov.Engine.UI;

namespace Jov.Engine.Tests.UI;

public sealed class InputFieldTests
{
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            Host = new HeadlessHost();
            SceneObject.CreateUI("EventSystem").AddComponent<EventSystem>();
            var canvas = UiTestKit.CreateCanvas();
            var box = UiTestKit.CreateImage(canvas.Owner, "Field", 100, 100, 600, 100);
            Field = box.Owner.AddComponent<InputField>();
            Label = UiTestKit.CreateRect(box.Owner, "Text", 0, 0, 600, 100).AddComponent<Label>();
            // The caret test measures from the label's left edge at x = 100, so the text has to
            // start there.
            Label.Alignment = TextAlignment.Left;
            Placeholder = UiTestKit.CreateRect(box.Owner, "Placeholder", 0, 0, 600, 100).AddComponent<Label>();
            Placeholder.Text = "Your name";
            Field.TextLabel = Label;
            Field.Placeholder = Placeholder;
            Field.OnValueChanged.AddListener(Changes.Add);
            Field.OnEndEdit.AddListener(Ends.Add);
        }

        public HeadlessHost Host { get; }

        public InputField Field { get; }

        public Label Label { get; }

        public Label Placeholder { get; }

        public List<string> Changes { get; } = new();

        public List<string> Ends { get; } = new();

        /// <summary>
        /// Clicks inside the field's box, which spans (100, 100) to (700, 200), and runs the frames
        /// the click needs. The assert makes a failed focus show up here instead of as missing text
        /// later.
        /// </summary>
        public void Focus()
        {
            Host.Pointer.Click(UiTestKit.At(300, 150));
            Host.Step(2);
            Assert.True(Field.IsFocused);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Typing_and_backspace_edit_the_text_and_enter_ends_the_edit()
    {
        using var f = new Fixture();
        f.Focus();

        // Input queued together is still handled in order and not merged: the two Type calls give
        // two change reports, and text after Enter is dropped because the edit has ended.
        f.Host.Pointer.Type("Hero");
        f.Host.Pointer.Type("s!");
        f.Host.Pointer.Backspace();
        f.Host.Pointer.Enter();
        f.Host.Pointer.Type("ignored");
        f.Host.Step(6);

        Assert.Equal("Heros", f.Field.Text);
        Assert.Equal("Heros", f.Label.Text);
        Assert.Equal(["Hero", "Heros!", "Heros"], f.Changes);
        Assert.Equal(["Heros"], f.Ends);
        Assert.False(f.Field.IsFocused);
    }

    [Fact]
    public void A_field_that_was_not_clicked_takes_no_text()
    {
        using var f = new Fixture();

        f.Host.Pointer.Type("abc");
        f.Host.Step(2);

        Assert.Equal(string.Empty, f.Field.Text);
        Assert.Empty(f.Changes);
    }

    /// <summary>
    /// The limit counts UTF-16 units, and the emoji takes two. After "ab" it would make 4 against a
    /// limit of 3, so it is left out whole; after "a" it makes exactly 3 and the final "b" is
    /// dropped. A limit of 0 means no limit.
    /// </summary>
    [Theory]
    [InlineData(5, "abcdefg", "abcde")]
    [InlineData(3, "ab\U0001F600", "ab")]
    [InlineData(3, "a\U0001F600b", "a\U0001F600")]
    [InlineData(0, "a\tb\nc\r", "abc")]
    public void Typed_text_keeps_to_the_limit_without_splitting_characters_and_drops_control_characters(int limit, string typed, string expected)
    {
        using var f = new Fixture();
        f.Field.CharacterLimit = limit;
        f.Focus();

        f.Host.Pointer.Type(typed);
        f.Host.Step();

        Assert.Equal(expected, f.Field.Text);
    }

    [Fact]
    public void Backspace_removes_a_whole_character_made_of_two_units()
    {
        using var f = new Fixture();
        f.Focus();

        f.Host.Pointer.Type("a\U0001F600");
        f.Host.Pointer.Backspace();
        // Only one character is left for these three backspaces, so they report a single change to
        // the empty string.
        f.Host.Pointer.Backspace(3);
        f.Host.Step(3);

        Assert.Equal(["a\U0001F600", "a", string.Empty], f.Changes);
    }

    [Fact]
    public void A_press_outside_ends_the_edit_and_keeps_what_was_typed_that_frame()
    {
        using var f = new Fixture();
        f.Focus();

        f.Host.Pointer.Type("Zed");
        f.Host.Pointer.Click(UiTestKit.At(900, 900));
        f.Host.Step(3);

        Assert.Equal(["Zed"], f.Ends);
        Assert.False(f.Field.IsFocused);
    }

    [Fact]
    public void Disabling_the_field_stops_editing_without_an_end_edit()
    {
        using var f = new Fixture();
        f.Focus();

        // Switching off and on within one frame must still drop the focus, so the field is enabled
        // again but ignores the "x".
        f.Field.Enabled = false;
        f.Field.Enabled = true;
        f.Host.Pointer.Type("x");
        f.Host.Step();

        Assert.False(f.Field.IsFocused);
        Assert.Empty(f.Ends);
        Assert.Equal(string.Empty, f.Field.Text);
    }

    [Fact]
    public void Typed_tags_show_as_typed_and_the_placeholder_shows_only_while_empty()
    {
        using var f = new Fixture();
        Assert.True(f.Placeholder.Enabled);
        f.Focus();

        f.Host.Pointer.Type("<size=400>x");
        f.Host.Step();

        Assert.False(f.Placeholder.Enabled);
        // A parsed tag would leave only "x" at size 400; the whole string at the label's own size
        // of 36 shows the markup was taken literally.
        var line = Assert.Single(f.Label.GetLayout().Lines);
        Assert.Equal("<size=400>x", line.Text);
        Assert.Equal(36f, line.Runs[0].FontSize);

        // The placeholder returns as soon as the text is set, with no frame in between.
        f.Field.Text = string.Empty;
        Assert.True(f.Placeholder.Enabled);
    }

    [Fact]
    public void Text_set_from_code_is_cut_to_the_limit_and_only_the_notifying_form_reports_it()
    {
        using var f = new Fixture();
        f.Field.CharacterLimit = 4;

        f.Field.SetTextWithoutNotify("abcdef");
        Assert.Equal("abcd", f.Field.Text);
        // Cut to "wxyz" and reported once. Assigning "wxyz" again changes nothing and stays
        // silent, while lowering the limit to 2 trims the stored text and does report it.
        f.Field.Text = "wxyz12";
        f.Field.Text = "wxyz";
        f.Field.CharacterLimit = 2;

        Assert.Equal("wx", f.Field.Text);
        Assert.Equal(["wxyz", "wx"], f.Changes);
    }

    [Fact]
    public void The_caret_sits_after_the_text_blinks_in_real_time_and_hides_when_editing_ends()
    {
        using var f = new Fixture();
        var renderer = new RecordingRenderer();
        f.Host.Renderer = renderer;
        // Game time stands still from here on, so a caret that blinks must be running on real
        // time.
        f.Host.Context.Clock.TimeScale = 0f;
        f.Focus();
        f.Host.Pointer.Type("ab");
        f.Host.Step();
        Assert.True(f.Field.IsCaretVisible);

        // Dropping the earlier frames' calls leaves one frame to inspect; otherwise the caret
        // would be found more than once.
        renderer.Calls.Clear();
        f.Host.Step();
        // Two characters of 0.55 em at 36 units from the label's left edge at x = 100.
        var caret = Assert.Single(renderer.OfKind("FillRect"), c => c.Rect.Width == 4f);
        // The text ends at 100 + 39.6 = 139.6, and the 4-wide caret is centred on that point, so
        // its left edge is at 137.6.
        Assert.Equal(100f + 2 * 0.55f * 36f - 2f, caret.Rect.X, 2);

        f.Host.RunSeconds(0.45);
        Assert.False(f.Field.IsCaretVisible);
        f.Host.RunSeconds(0.45);
        Assert.True(f.Field.IsCaretVisible);

        f.Host.Pointer.Enter();
        f.Host.Step();
        Assert.False(f.Field.IsCaretVisible);
    }
}
