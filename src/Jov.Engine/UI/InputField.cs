using System.Numerics;
using Jov.Engine.Input;
using Jov.Engine.Rendering;

namespace Jov.Engine.UI;

/// <summary>
/// A one-line text field. A click on its rect starts editing (when interactable): the keyboard's
/// text is then applied each frame (backspaces, then the characters, then enter) and a caret
/// blinks after the last character. Enter, a press outside the rect or
/// <see cref="DeactivateInputField"/> ends editing and calls <see cref="OnEndEdit"/>; being
/// disabled or made non-interactable stops editing silently. The field shows its text in
/// <see cref="TextLabel"/> exactly as typed (tags are not read) and shows
/// <see cref="Placeholder"/> while the text is empty. As a graphic it draws only the caret, in its
/// <see cref="Graphic.Color"/>, and makes its whole rect clickable.
/// </summary>
public sealed class InputField : Graphic, IPointerHandler
{
    private string _text = string.Empty;
    private Label? _textLabel;
    private Graphic? _placeholder;
    private int _characterLimit;
    private bool _interactable = true;
    private bool _focused;
    private bool _armed;
    private double _caretEpoch;

    /// <summary>A field with a dark caret.</summary>
    public InputField() => Color = new Color(0.1f, 0.1f, 0.1f);

    /// <summary>Called with the new text after it changes: once per frame of typing, and when code sets a different text.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Called with the text when the player ends editing (enter, a press elsewhere) or code calls <see cref="DeactivateInputField"/>.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>The text; setting it cuts it to <see cref="CharacterLimit"/> and calls <see cref="OnValueChanged"/> when it changes.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>The most characters (UTF-16 units; a pair is never split) the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text, notify: true);
        }
    }

    /// <summary>The label that shows the text; the field turns its rich text off.</summary>
    public Label? TextLabel
    {
        get => _textLabel;
        set
        {
            _textLabel = value;
            if (value is not null)
            {
                value.RichText = false;
            }
            ShowText();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            ShowText();
        }
    }

    /// <summary>Whether the player can edit the field; turning it off stops editing.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
            {
                StopEditing(notify: false);
            }
        }
    }

    /// <summary>True when the field's flag, its state in the scene and every canvas group above it allow input.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Owner);

    /// <summary>True while the field takes keyboard text.</summary>
    public bool IsFocused => _focused;

    /// <summary>Caret blinks per second (real time).</summary>
    public float CaretBlinkRate { get; set; } = 1.2f;

    /// <summary>Caret width in canvas units.</summary>
    public float CaretWidth { get; set; } = 4f;

    /// <summary>True while the caret shows: editing, and in the lit half of a blink (always lit right after an edit).</summary>
    public bool IsCaretVisible
    {
        get
        {
            if (!_focused)
            {
                return false;
            }
            var elapsed = Owner.World.Context.Clock.RealtimeSinceStartup - _caretEpoch;
            return CaretBlinkRate <= 0f || elapsed * CaretBlinkRate % 1.0 < 0.5;
        }
    }

    /// <summary>Sets the text without calling <see cref="OnValueChanged"/> (still cut to the limit).</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Starts editing, as a click would (when interactable).</summary>
    public void ActivateInputField()
    {
        if (IsInteractable && !_focused)
        {
            _focused = true;
            _caretEpoch = Owner.World.Context.Clock.RealtimeSinceStartup;
        }
    }

    /// <summary>Ends editing and calls <see cref="OnEndEdit"/> when the field was being edited.</summary>
    public void DeactivateInputField() => StopEditing(notify: true);

    /// <inheritdoc />
    protected internal override void OnCreate() => ShowText();

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        _armed = false;
        StopEditing(notify: false);
    }

    /// <inheritdoc />
    protected internal override void OnFrame()
    {
        if (!_focused)
        {
            return;
        }
        if (!IsInteractable)
        {
            StopEditing(notify: false);
            return;
        }
        var input = Owner.World.Context.Input;
        var typed = input.Text;
        if (!typed.IsEmpty)
        {
            Type(typed);
            if (typed.Enter)
            {
                StopEditing(notify: true);
                return;
            }
        }
        var pointer = input.Pointer;
        if (pointer.WentDown && RectTransform is { } rect && !UiRaycaster.Contains(rect, UiSpace.RenderToCanvas(pointer.Position)))
        {
            StopEditing(notify: true);
        }
    }

    void IPointerHandler.OnPointerDown(PointerEvent e) => _armed = IsInteractable;

    void IPointerHandler.OnDrag(PointerEvent e)
    {
    }

    void IPointerHandler.OnPointerUp(PointerEvent e)
    {
    }

    void IPointerHandler.OnPointerClick(PointerEvent e)
    {
        var armed = _armed;
        _armed = false;
        if (armed)
        {
            ActivateInputField();
        }
    }

    /// <inheritdoc />
    protected internal override void Draw(IRenderer renderer, RectF rect, float alpha)
    {
        if (!IsCaretVisible || _textLabel is not { RectTransform: { } labelRect } label || !label.IsActiveAndEnabled)
        {
            return;
        }
        var box = labelRect.Size;
        var target = UiSpace.CanvasToRender(labelRect.WorldRect);
        var scale = box.X > 0f ? target.Width / box.X : 1f;
        var (x, y, height) = CaretPlace(label, box);
        var width = CaretWidth * scale;
        renderer.FillRect(new RectF(target.X + x * scale - width / 2f, target.Y + y * scale, width, height * scale), Apply(Color, alpha));
    }

    // Right after the last character; with no text, where the label's alignment would start a line.
    private (float X, float Y, float Height) CaretPlace(Label label, Vector2 box)
    {
        var layout = label.GetLayout();
        if (layout.Lines.Count > 0 && layout.Lines[^1] is { Runs.Count: > 0 } line)
        {
            var run = line.Runs[^1];
            return (run.Position.X + run.Width, line.Y, line.Height);
        }
        var height = Owner.World.Context.Text.LineHeight(label.FontSize);
        var column = (int)label.Alignment % 3;
        var row = (int)label.Alignment / 3;
        return (box.X * column / 2f, (box.Y - height) * row / 2f, height);
    }

    private void Type(TextInput typed)
    {
        var text = _text;
        for (var i = 0; i < typed.Backspaces && text.Length > 0; i++)
        {
            var cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) && char.IsHighSurrogate(text[^2]) ? 2 : 1;
            text = text[..^cut];
        }
        var characters = typed.Characters;
        for (var i = 0; i < characters.Length; i++)
        {
            var c = characters[i];
            var units = char.IsHighSurrogate(c) && i + 1 < characters.Length && char.IsLowSurrogate(characters[i + 1]) ? 2 : 1;
            // Control characters (tabs, line breaks) and stray halves of a pair are not text.
            var accepted = units == 2 || (!char.IsControl(c) && !char.IsSurrogate(c));
            if (accepted && (_characterLimit == 0 || text.Length + units <= _characterLimit))
            {
                text += characters.Substring(i, units);
            }
            i += units - 1;
        }
        _caretEpoch = Owner.World.Context.Clock.RealtimeSinceStartup;
        SetText(text, notify: true);
    }

    private void SetText(string? value, bool notify)
    {
        var text = Limit(value ?? string.Empty);
        var changed = !string.Equals(text, _text, StringComparison.Ordinal);
        _text = text;
        ShowText();
        if (changed && notify)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    private string Limit(string text)
    {
        if (_characterLimit == 0 || text.Length <= _characterLimit)
        {
            return text;
        }
        var end = _characterLimit;
        if (char.IsHighSurrogate(text[end - 1]) && char.IsLowSurrogate(text[end]))
        {
            end--;
        }
        return text[..end];
    }

    private void ShowText()
    {
        if (_textLabel is not null)
        {
            _textLabel.Text = _text;
        }
        if (_placeholder is not null)
        {
            _placeholder.Enabled = _text.Length == 0;
        }
    }

    private void StopEditing(bool notify)
    {
        if (!_focused)
        {
            return;
        }
        _focused = false;
        if (notify)
        {
            OnEndEdit.Invoke(_text);
        }
    }
}
