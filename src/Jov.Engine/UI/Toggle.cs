using Jov.Engine.Scenes;

namespace Jov.Engine.UI;

/// <summary>
/// An on/off switch: a click flips <see cref="IsOn"/> when interactable (its own flag and every
/// <see cref="CanvasGroup"/> above it). <see cref="Graphic"/> (a check mark) is shown only while on.
/// </summary>
public sealed class Toggle : Behaviour, IPointerHandler
{
    private bool _isOn;
    private bool _interactable = true;
    private bool _armed;
    private Graphic? _graphic;

    /// <summary>Called with the new state after it changes (not for <see cref="SetIsOnWithoutNotify"/>).</summary>
    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Whether the toggle is on; setting a new value calls <see cref="OnValueChanged"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Whether the pointer can flip the toggle. Turning it off cancels a press in progress.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
            {
                _armed = false;
            }
        }
    }

    /// <summary>True when the toggle's flag, its state in the scene and every canvas group above it allow input.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Owner);

    /// <summary>The graphic shown while on and hidden while off.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowState();
        }
    }

    /// <summary>Sets the state without calling <see cref="OnValueChanged"/> (to show a stored setting).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <inheritdoc />
    protected internal override void OnDisabled() => _armed = false;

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
        if (armed && IsInteractable)
        {
            IsOn = !_isOn;
        }
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            ShowState();
            return;
        }
        _isOn = value;
        ShowState();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowState()
    {
        if (Component.Exists(_graphic))
        {
            _graphic!.Enabled = _isOn;
        }
    }
}
