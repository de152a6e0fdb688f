namespace Jov.Engine.Scenes;

/// <summary>
/// Every live object and behaviour of one engine instance, and the lifecycle calls made on them.
///
/// One frame, as the host runs it (see <c>GameHost.RunFrame</c>): pending scene load, main-thread
/// queue, input, first-frame calls, <see cref="Behaviour.OnFrame"/>, routines, engine systems
/// (tweens), <see cref="Behaviour.OnLateFrame"/>, then drawing (which only reads state).
///
/// Activation runs <see cref="Behaviour.OnCreate"/> (once) and <see cref="Behaviour.OnEnabled"/>
/// for each behaviour of an object in the order added, parents before children. Deactivation runs
/// <see cref="Behaviour.OnDisabled"/> in the same order and stops the routines of every behaviour
/// that went inactive. Destruction deactivates first, then runs <see cref="Behaviour.OnDestroyed"/>
/// children before parents.
/// </summary>
public sealed class World
{
    private readonly List<Behaviour?> _frame = new();
    private readonly List<Behaviour?> _lateFrame = new();
    private readonly List<Behaviour> _created = new();
    private List<Behaviour> _startQueue = new();
    private List<Behaviour> _startNext = new();
    private readonly List<Behaviour> _deferred = new();
    private int _authoringDepth;
    private bool _dirty;

    internal World(EngineContext context)
    {
        Context = context;
        PersistentScene = new Scene(-1, "Persistent");
        ActiveScene = new Scene(-1, "Start-up");
    }

    internal EngineContext Context { get; }

    /// <summary>The scene that objects marked persistent move to; it is never unloaded.</summary>
    public Scene PersistentScene { get; }

    /// <summary>The scene new root objects are created in.</summary>
    public Scene ActiveScene { get; internal set; }

    /// <summary>Every root object: the active scene's, then the persistent ones.</summary>
    public IEnumerable<SceneObject> Roots => ActiveScene.RootObjects.Concat(PersistentScene.RootObjects);

    /// <summary>Number of behaviours whose creation hook has run and that are not destroyed.</summary>
    public int LiveBehaviourCount => _created.Count;

    /// <summary>
    /// Starts authoring: until the returned scope is disposed, creation and enable hooks are held
    /// back, so a builder can add components and set their fields first (as a scene editor's
    /// saved values are in place before any hook runs). Scene builders run inside one already.
    /// </summary>
    public IDisposable Authoring()
    {
        _authoringDepth++;
        return new AuthoringScope(this);
    }

    private void EndAuthoring()
    {
        if (--_authoringDepth > 0)
        {
            return;
        }
        var pending = _deferred.ToArray();
        _deferred.Clear();
        foreach (var b in pending)
        {
            if (b.IsDestroyed || !b.Owner.ActiveInHierarchy)
            {
                continue;
            }
            Awaken(b);
            if (b.Enabled && !b.IsDestroyed && b.Owner.ActiveInHierarchy && !b.EnabledDelivered)
            {
                DeliverEnable(b);
            }
        }
    }

    private sealed class AuthoringScope(World world) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (!_done)
            {
                _done = true;
                world.EndAuthoring();
            }
        }
    }

    internal void OnComponentAdded(Component component)
    {
        if (component is not Behaviour behaviour || !component.Owner.ActiveInHierarchy)
        {
            return;
        }
        Awaken(behaviour);
        if (behaviour.Enabled && !behaviour.IsDestroyed && behaviour.Owner.ActiveInHierarchy)
        {
            DeliverEnable(behaviour);
        }
    }

    internal void OnBehaviourEnabledChanged(Behaviour behaviour)
    {
        if (behaviour.IsDestroyed || !behaviour.Owner.ActiveInHierarchy)
        {
            return;
        }
        if (behaviour.Enabled && !behaviour.EnabledDelivered)
        {
            DeliverEnable(behaviour);
        }
        else if (!behaviour.Enabled && behaviour.EnabledDelivered)
        {
            behaviour.EnabledDelivered = false;
            Call(behaviour, Hook.Disabled);
        }
    }

    internal void OnHierarchyChanged(SceneObject obj)
    {
        var parentActive = obj.Parent?.ActiveInHierarchy ?? true;
        Propagate(obj, parentActive);
    }

    private void Propagate(SceneObject obj, bool parentActive)
    {
        var active = parentActive && obj.ActiveSelf;
        if (active == obj.ActiveInHierarchy)
        {
            return;
        }
        obj.ActiveInHierarchy = active;
        // Hooks may add or remove components and children, so walk copies; the copies are pooled
        // because pooled battle objects are activated and deactivated every frame.
        var components = Rent(_componentLists, obj.Components);
        foreach (var component in components)
        {
            if (component is not Behaviour b || b.IsDestroyed)
            {
                continue;
            }
            if (active)
            {
                Awaken(b);
                if (b.Enabled && !b.IsDestroyed && obj.ActiveInHierarchy && !b.EnabledDelivered)
                {
                    DeliverEnable(b);
                }
            }
            else
            {
                Deactivate(b);
            }
        }
        Return(_componentLists, components);
        var children = Rent(_childLists, obj.Transform.Children);
        foreach (var child in children)
        {
            if (!child.Owner.IsDestroyed)
            {
                Propagate(child.Owner, obj.ActiveInHierarchy);
            }
        }
        Return(_childLists, children);
    }

    private readonly Stack<List<Component>> _componentLists = new();
    private readonly Stack<List<Transform>> _childLists = new();

    private static List<T> Rent<T>(Stack<List<T>> pool, IReadOnlyList<T> source)
    {
        var list = pool.Count > 0 ? pool.Pop() : new List<T>();
        for (var i = 0; i < source.Count; i++)
        {
            list.Add(source[i]);
        }
        return list;
    }

    private static void Return<T>(Stack<List<T>> pool, List<T> list)
    {
        list.Clear();
        pool.Push(list);
    }

    private void Deactivate(Behaviour b)
    {
        b.StopAllRoutines();
        if (b.EnabledDelivered)
        {
            b.EnabledDelivered = false;
            Call(b, Hook.Disabled);
        }
    }

    private void Awaken(Behaviour b)
    {
        if (b.Created)
        {
            return;
        }
        if (_authoringDepth > 0)
        {
            if (!_deferred.Contains(b))
            {
                _deferred.Add(b);
            }
            return;
        }
        b.Created = true;
        _created.Add(b);
        if (b.Hooks.Frame)
        {
            _frame.Add(b);
        }
        if (b.Hooks.LateFrame)
        {
            _lateFrame.Add(b);
        }
        _startNext.Add(b);
        Call(b, Hook.Create);
    }

    private void DeliverEnable(Behaviour b)
    {
        if (!b.Created)
        {
            // Held back while authoring; delivered when the scope ends.
            return;
        }
        b.EnabledDelivered = true;
        Call(b, Hook.Enabled);
    }

    internal void DestroyObject(SceneObject obj)
    {
        if (obj.ActiveInHierarchy)
        {
            obj.SetActive(false);
        }
        DestroySubtree(obj);
        obj.Transform.DetachFromParentForDestroy();
    }

    private void DestroySubtree(SceneObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var child in obj.Transform.Children.ToArray())
        {
            DestroySubtree(child.Owner);
        }
        foreach (var component in obj.Components.ToArray())
        {
            FinishComponent(component);
        }
    }

    internal void DestroyComponent(Component component)
    {
        if (component is Behaviour b)
        {
            Deactivate(b);
        }
        FinishComponent(component);
        component.Owner.RemoveComponent(component);
    }

    private void FinishComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        component.IsDestroyed = true;
        if (component is not Behaviour b)
        {
            return;
        }
        b.StopAllRoutines();
        if (b.Created)
        {
            _created.Remove(b);
            _dirty = true;
            Call(b, Hook.Destroyed);
        }
    }

    internal void RunFirstFrames()
    {
        (_startQueue, _startNext) = (_startNext, _startQueue);
        foreach (var b in _startQueue)
        {
            if (b.IsDestroyed || b.Started)
            {
                continue;
            }
            if (!b.IsActiveAndEnabled)
            {
                _startNext.Add(b);
                continue;
            }
            b.Started = true;
            Call(b, Hook.FirstFrame);
        }
        _startQueue.Clear();
    }

    internal void RunFrame() => RunHook(_frame, late: false);

    internal void RunLateFrame() => RunHook(_lateFrame, late: true);

    private void RunHook(List<Behaviour?> list, bool late)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b is null || !b.Started || !b.IsActiveAndEnabled)
            {
                continue;
            }
            // Inline rather than through Guard: a delegate per call would allocate every frame.
            try
            {
                if (late)
                {
                    b.OnLateFrame();
                }
                else
                {
                    b.OnFrame();
                }
            }
            catch (Exception ex)
            {
                Context.ReportException(ex);
            }
        }
    }

    /// <summary>Drops destroyed behaviours from the per-frame lists; called between frames.</summary>
    internal void Compact()
    {
        if (!_dirty)
        {
            return;
        }
        _dirty = false;
        _frame.RemoveAll(static b => b is null || b.IsDestroyed);
        _lateFrame.RemoveAll(static b => b is null || b.IsDestroyed);
    }

    internal void BroadcastPause(bool paused)
    {
        foreach (var b in _created.ToArray())
        {
            if (b.IsActiveAndEnabled)
            {
                Guard(() => b.OnApplicationPause(paused));
            }
        }
    }

    internal void BroadcastQuit()
    {
        foreach (var b in _created.ToArray())
        {
            if (b.IsActiveAndEnabled)
            {
                Call(b, Hook.Quit);
            }
        }
    }

    internal void DestroyAll()
    {
        foreach (var root in Roots.ToArray())
        {
            SceneObject.Destroy(root);
        }
    }

    private void Guard(Action hook)
    {
        try
        {
            hook();
        }
        catch (Exception ex)
        {
            Context.ReportException(ex);
        }
    }

    private enum Hook
    {
        Create,
        Enabled,
        FirstFrame,
        Disabled,
        Destroyed,
        Quit,
    }

    // A switch rather than Guard(b.OnEnabled): a method group makes a delegate per call, and pooled
    // battle objects are switched on and off every frame.
    private void Call(Behaviour b, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create:
                    b.OnCreate();
                    break;
                case Hook.Enabled:
                    b.OnEnabled();
                    break;
                case Hook.FirstFrame:
                    b.OnFirstFrame();
                    break;
                case Hook.Disabled:
                    b.OnDisabled();
                    break;
                case Hook.Destroyed:
                    b.OnDestroyed();
                    break;
                case Hook.Quit:
                    b.OnApplicationQuit();
                    break;
            }
        }
        catch (Exception ex)
        {
            Context.ReportException(ex);
        }
    }
}
