using Jov.Engine;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection;

/// <summary>
/// Turns its object about the vertical axis while the pointer drags across the UI element named
/// <see cref="DRAG_AREA_NAME"/>. The canvas is flat, so a turn draws as a horizontal scale of
/// cos(angle), and past 90 degrees the back face shows in place of the front.
/// </summary>
public sealed class JOVCollectionPrefabHolderUIComponent : JOVLogicMonoBehaviour
{
    /// <summary>Name of the UI element a drag must be over to turn the holder.</summary>
    public const string DRAG_AREA_NAME = "d";

    private readonly List<Graphic> _hits = [];
    private float _rotationSpeed = 45f;
    private UiRaycaster? _raycaster;
    private EventSystem? _eventSystem;
    private SceneObject[] _front = [];
    private SceneObject[] _back = [];
    private float _angle;
    private bool _wasDown;
    private float _lastX;

    /// <summary>
    /// Sets the faces and the turn speed (degrees per pointer pixel per second); the event system is
    /// found in the scene when none is given.
    /// </summary>
    public void Configure(SceneObject[]? front, SceneObject[]? back, float rotationSpeed = 45f, EventSystem? eventSystem = null)
    {
        _front = front ?? [];
        _back = back ?? [];
        _rotationSpeed = rotationSpeed;
        _eventSystem = eventSystem;
    }

    /// <summary>The turn about the vertical axis in degrees, from 0 (front on) up to 360.</summary>
    public float Angle => _angle;

    protected override void OnCreate() => Apply();

    protected override void OnFrame()
    {
        var pointer = Runtime.Current.Input.Pointer;
        if (!pointer.IsDown)
        {
            _wasDown = false;
            return;
        }
        // Only a pointer that was already down and has moved turns the holder, as a touch's moved phase.
        var delta = pointer.Position.X - _lastX;
        var moved = _wasDown && !pointer.WentDown && delta != 0f;
        _wasDown = true;
        _lastX = pointer.Position.X;
        if (moved && IsOverDragArea(pointer.Position))
        {
            Turn(-(delta * _rotationSpeed * Runtime.Time.DeltaTime));
        }
    }

    private bool IsOverDragArea(System.Numerics.Vector2 position)
    {
        _raycaster ??= (_eventSystem ??= FindEventSystem())?.Raycaster;
        if (_raycaster is null)
        {
            return false;
        }
        _raycaster.Raycast(position, _hits);
        foreach (var hit in _hits)
        {
            if (hit.Owner.Name == DRAG_AREA_NAME)
            {
                return true;
            }
        }
        return false;
    }

    private void Turn(float degrees)
    {
        _angle = ((_angle + degrees) % 360f + 360f) % 360f;
        Apply();
    }

    private void Apply()
    {
        var cos = MathF.Cos(_angle * MathF.PI / 180f);
        var scale = Owner.Transform.LocalScale;
        Owner.Transform.LocalScale = scale with { X = MathF.Abs(cos) };
        var facing = cos >= 0f;
        foreach (var face in _front)
        {
            SetActiveWithNullCheck(face, facing);
        }
        foreach (var face in _back)
        {
            SetActiveWithNullCheck(face, !facing);
        }
    }

    private EventSystem? FindEventSystem()
    {
        foreach (var root in Runtime.Current.World.Roots)
        {
            if (root.GetComponentInChildren<EventSystem>() is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
