using System.Numerics;

namespace Jov.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object and its place in the hierarchy. Rotation is in
/// degrees around the view axis (the game is 2D). Children keep a sibling order: later siblings
/// draw on top.
/// </summary>
public class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    // World values cached until this transform or an ancestor changes: reading a position is the
    // hot path of a battle, and recomputing it walks the whole chain with a sine and cosine per step.
    // A dirty transform's descendants are all dirty, so marking stops at the first dirty one.
    private bool _localDirty = true;
    private bool _worldDirty = true;
    private Matrix3x2 _localMatrix;
    private Matrix3x2 _worldMatrix;
    private float _worldZ;

    internal Transform(SceneObject owner)
    {
        Owner = owner;
        _cachesWorld = !IsLaidOut;
    }

    /// <summary>The object this transform belongs to.</summary>
    public SceneObject Owner { get; }

    /// <summary>The parent transform, or null for a root object.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>Number of direct children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>Direct children in sibling order.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>The children as the list itself, for walks that run every frame.</summary>
    internal List<Transform> ChildList => _children;

    /// <summary>Position relative to the parent.</summary>
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            // Animation tracks write every frame, mostly the value already there.
            if (_localPosition == value)
            {
                return;
            }
            _localPosition = value;
            MarkLocalChanged();
        }
    }

    /// <summary>Rotation relative to the parent, in degrees (counter-clockwise).</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            // Animation tracks write every frame, mostly the value already there.
            if (_localRotation == value)
            {
                return;
            }
            _localRotation = value;
            MarkLocalChanged();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            // Animation tracks write every frame, mostly the value already there.
            if (_localScale == value)
            {
                return;
            }
            _localScale = value;
            MarkLocalChanged();
        }
    }

    /// <summary>
    /// True when the local values also depend on the parent's layout (a UI rect placed by its
    /// anchors), which changes without a setter here: such a transform and its children never cache.
    /// </summary>
    private protected virtual bool IsLaidOut => false;

    // Kept up to date on every parent change, so a read does not walk the chain to find out.
    private bool CachesWorld => _cachesWorld;

    private bool _cachesWorld;

    private void UpdateCaching()
    {
        var caches = !IsLaidOut && (Parent is null || Parent._cachesWorld);
        if (caches == _cachesWorld)
        {
            return;
        }
        _cachesWorld = caches;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].UpdateCaching();
        }
    }

    /// <summary>Position in world space.</summary>
    public Vector3 Position
    {
        get
        {
            if (Parent is null)
            {
                return LocalPosition;
            }
            if (!CachesWorld)
            {
                var p = LocalPosition;
                var xy = Vector2.Transform(new Vector2(p.X, p.Y), Parent.LocalToWorld());
                return new Vector3(xy, p.Z + Parent.Position.Z);
            }
            Refresh();
            return new Vector3(_worldMatrix.Translation, _worldZ);
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            Matrix3x2.Invert(Parent.LocalToWorld(), out var inverse);
            var xy = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(xy, value.Z - Parent.Position.Z);
        }
    }

    /// <summary>Scale, rotation, then translation into the parent's space.</summary>
    public Matrix3x2 LocalToParent()
    {
        if (!CachesWorld)
        {
            return Compose();
        }
        if (_localDirty)
        {
            _localMatrix = Compose();
            _localDirty = false;
        }
        return _localMatrix;
    }

    /// <summary>From this transform's space to world space.</summary>
    public Matrix3x2 LocalToWorld()
    {
        if (!CachesWorld)
        {
            return Parent is null ? LocalToParent() : LocalToParent() * Parent.LocalToWorld();
        }
        // Roots too: a descendant's kept values are only marked stale by an ancestor that is itself clean.
        Refresh();
        return _worldMatrix;
    }

    private Matrix3x2 Compose()
    {
        var p = LocalPosition;
        return Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
            * Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(p.X, p.Y);
    }

    // Same products as the uncached walk, so cached and fresh values are bit for bit equal.
    private void Refresh()
    {
        if (!_worldDirty)
        {
            return;
        }
        var local = LocalToParent();
        if (Parent is null)
        {
            _worldMatrix = local;
            _worldZ = LocalPosition.Z;
        }
        else
        {
            _worldMatrix = local * Parent.LocalToWorld();
            _worldZ = LocalPosition.Z + Parent.Position.Z;
        }
        _worldDirty = false;
    }

    /// <summary>Called when a local value changes; subclasses whose local values derive from other state call it too.</summary>
    private protected void MarkLocalChanged()
    {
        _localDirty = true;
        MarkWorldChanged();
    }

    private void MarkWorldChanged()
    {
        if (_worldDirty)
        {
            return;
        }
        _worldDirty = true;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].MarkWorldChanged();
        }
    }

    /// <summary>The index among the parent's children (or among the scene's roots).</summary>
    public int GetSiblingIndex() => Parent is null ? Owner.Scene.IndexOfRoot(Owner) : Parent._children.IndexOf(this);

    /// <summary>Moves this transform to the given index among its siblings (clamped to the valid range).</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            Owner.Scene.MoveRoot(Owner, index);
            return;
        }
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Moves this transform before all its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves this transform after all its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The child at the given sibling index.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// Finds a descendant by a path of names separated by '/', each step among direct children
    /// (for example "Panel/Title"). Returns null when a step is missing.
    /// </summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.Owner.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>True when this transform is the given one or lies below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Moves this transform under a new parent (or to the root of its scene when null), appended as
    /// the last sibling. With <paramref name="worldPositionStays"/> the world position is kept.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        if (parent == Parent)
        {
            return;
        }
        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"'{Owner.Name}' cannot become a child of its own descendant '{parent.Owner.Name}'.");
        }
        var world = worldPositionStays ? Position : default;
        // Read before the move: a child detached to the root stays in its root's scene (the
        // persistent one included), not the scene that was active when it was created.
        var scene = Owner.Scene;
        var renderers = Owner.SubtreeRenderers;
        if (Parent is null)
        {
            scene.RemoveRoot(Owner);
        }
        else
        {
            Parent._children.Remove(this);
            Parent.Owner.AddSubtreeRenderers(-renderers);
        }
        Parent = parent;
        if (parent is null)
        {
            scene.AddRoot(Owner);
        }
        else
        {
            parent._children.Add(this);
            parent.Owner.AddSubtreeRenderers(renderers);
        }
        UpdateCaching();
        _worldDirty = false;
        MarkWorldChanged();
        if (worldPositionStays)
        {
            Position = world;
        }
        Owner.World.OnHierarchyChanged(Owner);
    }

    internal void SetParentOnCreate(Transform parent)
    {
        Parent = parent;
        parent._children.Add(this);
        parent.Owner.AddSubtreeRenderers(Owner.SubtreeRenderers);
        UpdateCaching();
        _worldDirty = false;
        MarkWorldChanged();
    }

    internal void DetachFromParentForDestroy()
    {
        if (Parent is null)
        {
            Owner.Scene.RemoveRoot(Owner);
        }
        else
        {
            Parent._children.Remove(this);
            Parent.Owner.AddSubtreeRenderers(-Owner.SubtreeRenderers);
        }
    }
}
