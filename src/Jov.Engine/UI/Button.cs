using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;

namespace Jov.Engine.UI;

/// <summary>
/// A clickable widget. A click is a release over the button that took the press; while pressed
/// the object shrinks to <see cref="PressedScale"/>. When not interactable (its own flag, or a
/// <see cref="CanvasGroup"/> above it) it ignores the pointer and its graphic shows
/// <see cref="DisabledTint"/>.
/// </summary>
public sealed class Button : Behaviour, IPointerHandler
{
    private readonly Func<Color> _tint;
    private bool _interactable = true;
    private bool _pressed;
    private bool _clickArmed;
    private Vector3 _restScale;
    private Graphic? _target;

    /// <summary>A button with no listeners.</summary>
    public Button() => _tint = CurrentTint;

    /// <summary>Called on each click; <see cref="UiEvent.Invoke"/> clicks from code (whatever the interactable state).</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>Whether the pointer can press this button. Turning it off cancels a press in progress.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
            {
                Release();
            }
        }
    }

    /// <summary>True when the button's flag, its state in the scene and every canvas group above it allow input.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Owner);

    /// <summary>Scale factor applied to the object's scale while pressed.</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>Multiplied into the target graphic's colour while not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.85f);

    /// <summary>True while the pointer holds the button down.</summary>
    public bool IsPressed => _pressed;

    /// <summary>
    /// The graphic that shows the disabled tint; by default the first graphic on the button's
    /// object when the button is created.
    /// </summary>
    public Graphic? TargetGraphic
    {
        get => _target;
        set
        {
            if (_target is not null && _target.TintSource == _tint)
            {
                _target.TintSource = null;
            }
            _target = value;
            if (_target is not null)
            {
                _target.TintSource = _tint;
            }
        }
    }

    /// <inheritdoc />
    protected internal override void OnCreate() => TargetGraphic ??= Owner.GetComponent<Graphic>();

    /// <inheritdoc />
    protected internal override void OnDisabled() => Release();

    /// <inheritdoc />
    protected internal override void OnDestroyed() => TargetGraphic = null;

    void IPointerHandler.OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable || _pressed)
        {
            return;
        }
        _pressed = true;
        _clickArmed = true;
        _restScale = Transform.LocalScale;
        Transform.LocalScale = _restScale * PressedScale;
    }

    void IPointerHandler.OnDrag(PointerEvent e)
    {
    }

    void IPointerHandler.OnPointerUp(PointerEvent e)
    {
        var armed = _clickArmed && _pressed;
        Release();
        _clickArmed = armed;
    }

    void IPointerHandler.OnPointerClick(PointerEvent e)
    {
        var armed = _clickArmed;
        _clickArmed = false;
        if (armed && IsInteractable)
        {
            OnClick.Invoke();
        }
    }

    private void Release()
    {
        _clickArmed = false;
        if (!_pressed)
        {
            return;
        }
        _pressed = false;
        if (!IsDestroyed)
        {
            Transform.LocalScale = _restScale;
        }
    }

    private Color CurrentTint() => IsInteractable ? Color.White : DisabledTint;
}
