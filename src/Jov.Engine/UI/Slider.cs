using Jov.Engine.Scenes;

namespace Jov.Engine.UI;

/// <summary>
/// A horizontal value picker from <see cref="MinValue"/> to <see cref="MaxValue"/>. The fill image's
/// fill amount and the handle's horizontal anchors follow the value; pressing or dragging over the
/// slider's rect sets it when interactable.
/// </summary>
public sealed class Slider : Behaviour, IPointerHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private bool _dragging;
    private Image? _fill;
    private RectTransform? _handle;

    /// <summary>Called with the new value after it changes (not for <see cref="SetValueWithoutNotify"/>).</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>The value at the left end; the value is clamped again when it changes.</summary>
    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>The value at the right end; the value is clamped again when it changes.</summary>
    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>The value, clamped to the range (and rounded with <see cref="WholeNumbers"/>).</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 at <see cref="MinValue"/>.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the pointer can change the value.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True when the slider's flag, its state in the scene and every canvas group above it allow input.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Owner);

    /// <summary>The image whose fill amount shows the value (give it a horizontal fill).</summary>
    public Image? Fill
    {
        get => _fill;
        set
        {
            _fill = value;
            UpdateVisuals();
        }
    }

    /// <summary>The handle, whose horizontal anchors are set to the normalised value.</summary>
    public RectTransform? Handle
    {
        get => _handle;
        set
        {
            _handle = value;
            UpdateVisuals();
        }
    }

    /// <summary>Sets the value without calling <see cref="OnValueChanged"/> (to show a loaded setting).</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    void IPointerHandler.OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable)
        {
            return;
        }
        _dragging = true;
        SetFromPointer(e);
    }

    void IPointerHandler.OnDrag(PointerEvent e)
    {
        if (_dragging && IsInteractable)
        {
            SetFromPointer(e);
        }
    }

    void IPointerHandler.OnPointerUp(PointerEvent e) => _dragging = false;

    void IPointerHandler.OnPointerClick(PointerEvent e)
    {
    }

    /// <inheritdoc />
    protected internal override void OnDisabled() => _dragging = false;

    private void SetFromPointer(PointerEvent e)
    {
        if (RectTransform is not { } rect)
        {
            return;
        }
        var bounds = rect.WorldRect;
        if (bounds.Width > 0f)
        {
            NormalizedValue = (e.CanvasPosition.X - bounds.X) / bounds.Width;
        }
    }

    private void Set(float value, bool notify)
    {
        var clamped = Math.Clamp(value, MathF.Min(_min, _max), MathF.Max(_min, _max));
        if (_wholeNumbers)
        {
            clamped = MathF.Round(clamped, MidpointRounding.AwayFromZero);
        }
        var changed = clamped != _value;
        _value = clamped;
        UpdateVisuals();
        if (changed && notify)
        {
            OnValueChanged.Invoke(_value);
        }
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (_fill is not null)
        {
            _fill.FillAmount = t;
        }
        if (_handle is not null)
        {
            _handle.AnchorMin = _handle.AnchorMin with { X = t };
            _handle.AnchorMax = _handle.AnchorMax with { X = t };
        }
    }
}
