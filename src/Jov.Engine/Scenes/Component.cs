namespace Jov.Engine.Scenes;

/// <summary>
/// Something attached to a <see cref="SceneObject"/>. Components without behaviour (data holders,
/// renderers driven by others) derive from this; components that take part in the frame derive
/// from <see cref="Behaviour"/>.
/// </summary>
public abstract class Component
{
    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>The owner's transform.</summary>
    public Transform Transform => Owner.Transform;

    /// <summary>The owner's UI rect transform, or null for a non-UI object.</summary>
    public RectTransform? RectTransform => Owner.Transform as RectTransform;

    /// <summary>True once this component or its owner has been destroyed; a destroyed component counts as absent.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The owner's name.</summary>
    public string Name => Owner.Name;

    /// <summary>True when the component is neither null nor destroyed.</summary>
    public static bool Exists(Component? component) => component is not null && !component.IsDestroyed;

    /// <summary>Called once, when the component is attached and before any lifecycle call.</summary>
    internal virtual void Attach(SceneObject owner) => Owner = owner;
}
