using Jov.Engine.Sprites;

namespace Jov.Engine.Scenes;

/// <summary>
/// A node of the scene graph: a name, a transform, components and an active flag. Created objects
/// land in the active scene of the engine's current world. A destroyed object answers
/// <see cref="IsDestroyed"/> and must not be used further.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    private SceneObject(World world, string name, bool ui)
    {
        World = world;
        Name = name;
        Transform = ui ? new RectTransform(this) : new Transform(this);
        _scene = world.ActiveScene;
    }

    internal World World { get; }

    /// <summary>The object's name.</summary>
    public string Name { get; set; }

    /// <summary>The object's transform (a <see cref="Scenes.RectTransform"/> for UI objects).</summary>
    public Transform Transform { get; }

    /// <summary>The UI rect transform, or null for a non-UI object.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The scene this object's root belongs to.</summary>
    public Scene Scene
    {
        get => Transform.Parent is { } parent ? parent.Owner.Scene : _scene;
        internal set => _scene = value;
    }

    private Scene _scene;

    /// <summary>The parent object, or null for a root.</summary>
    public SceneObject? Parent => Transform.Parent?.Owner;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>True once destroyed; a destroyed object counts as absent.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Attached components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Creates an active object in the current world's active scene, optionally under a parent.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null) => Create(name, parent, ui: false);

    /// <summary>Creates an active UI object (with a <see cref="Scenes.RectTransform"/>).</summary>
    public static SceneObject CreateUI(string name, SceneObject? parent = null) => Create(name, parent, ui: true);

    private static SceneObject Create(string name, SceneObject? parent, bool ui)
    {
        var world = parent?.World ?? Runtime.Current.World;
        var obj = new SceneObject(world, name, ui);
        if (parent is null)
        {
            world.ActiveScene.AddRoot(obj);
        }
        obj.ActiveInHierarchy = parent?.ActiveInHierarchy ?? true;
        if (parent is not null)
        {
            obj.Transform.SetParentOnCreate(parent.Transform);
        }
        return obj;
    }

    /// <summary>True when the object is neither null nor destroyed.</summary>
    public static bool Exists(SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys an object with its children and components; a null or destroyed object is ignored.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (Exists(obj))
        {
            obj!.World.DestroyObject(obj);
        }
    }

    /// <summary>Destroys one component; a null or destroyed component is ignored.</summary>
    public static void Destroy(Component? component)
    {
        if (Component.Exists(component))
        {
            component!.Owner.World.DestroyComponent(component);
        }
    }

    /// <summary>Adds a component. On an active object its creation and enable hooks run inside this call.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    /// <summary>Adds an already constructed component (for components that need constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.Owner is not null)
        {
            throw new InvalidOperationException("The component is already attached.");
        }
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Component component)
    {
        ThrowIfDestroyed();
        component.Attach(this);
        _components.Add(component);
        if (component is Renderer2D)
        {
            RendererCount++;
            AddSubtreeRenderers(1);
        }
        World.OnComponentAdded(component);
    }

    internal void RemoveComponent(Component component)
    {
        if (_components.Remove(component) && component is Renderer2D)
        {
            RendererCount--;
            AddSubtreeRenderers(-1);
        }
    }

    /// <summary>2D renderers on this object and everything under it: a draw walk skips a subtree with none.</summary>
    internal int SubtreeRenderers { get; private set; }

    /// <summary>Counts renderers coming to (or leaving) this object's subtree, up to its root.</summary>
    internal void AddSubtreeRenderers(int delta)
    {
        for (var o = this; o is not null; o = o.Transform.Parent?.Owner)
        {
            o.SubtreeRenderers += delta;
        }
    }

    /// <summary>The components as the list itself, for walks that run every frame.</summary>
    internal List<Component> ComponentList => _components;

    /// <summary>How many of the components draw in the 2D world: a draw walk skips the others' objects.</summary>
    internal int RendererCount { get; private set; }

    /// <summary>The first component of the given type, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>Tries to get the first component of the given type.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>All components of the given type on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }
        return list;
    }

    /// <summary>The first component of the type on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every component of the type on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        list.AddRange(GetComponents<T>());
        foreach (var child in Transform.Children)
        {
            child.Owner.CollectInChildren(list, includeInactive);
        }
    }

    /// <summary>The first component of the type on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Sets the active flag; hooks of the affected subtree run inside this call.</summary>
    public void SetActive(bool active)
    {
        ThrowIfDestroyed();
        if (_activeSelf == active)
        {
            return;
        }
        _activeSelf = active;
        World.OnHierarchyChanged(this);
    }

    /// <summary>Moves this object under another (or to the scene root when null).</summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = false) =>
        Transform.SetParent(parent?.Transform, worldPositionStays);

    /// <summary>A descendant by a '/'-separated path of names, or null.</summary>
    public SceneObject? Find(string path) => Transform.Find(path)?.Owner;

    /// <inheritdoc />
    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new ObjectDisposedException(Name, "The scene object has been destroyed.");
        }
    }
}
