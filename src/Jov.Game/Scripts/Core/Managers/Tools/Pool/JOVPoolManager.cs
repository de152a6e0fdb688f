using System.Numerics;
using Jov.Engine;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Core.Managers.Tools.Pool;

/// <summary>
/// Pools of reusable scene objects made from the templates of the asset "AllPoolables". A pool
/// is made on its first request and grows one object per empty request up to its cap; objects are
/// taken, used and given back instead of being destroyed. An object is accepted back only by the
/// pool that made it and only while it still exists.
/// </summary>
public sealed class JOVPoolManager
{
    /// <summary>Resource path of the templates.</summary>
    public const string ALL_POOLABLES = "AllPoolables";

    /// <summary>Name of the root object that holds every pool.</summary>
    public const string ROOT_NAME = "Pools";

    /// <summary>Objects a pool made on demand starts with.</summary>
    public const int DEFAULT_AMOUNT = 2;

    /// <summary>Cap of a pool made on demand.</summary>
    public const int DEFAULT_MAX_POOLABLES = 1000;

    private readonly Dictionary<JOVPoolName, JOVPoolable> _allPrefabs;
    private readonly Dictionary<JOVPoolName, JOVPool> _pools = new();
    private readonly Transform _rootPools;

    /// <summary>Creates the persistent root "Pools", reads the templates and reports ready at once.</summary>
    public JOVPoolManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var root = SceneObject.Create(ROOT_NAME);
        Runtime.Scenes.MarkPersistent(root);
        _rootPools = root.Transform;
        var asset = Runtime.Resources.Load<JOVPoolNamesAsset>(ALL_POOLABLES);
        if (asset is null)
        {
            JOVManager.Instance?.CrashManager?.LogException($"JOVPoolManager: the asset '{ALL_POOLABLES}' is missing, no pool can be made. Fix it!");
        }
        _allPrefabs = asset?.GetAllPoolablesDictionary() ?? new Dictionary<JOVPoolName, JOVPoolable>();
        onComplete();
    }

    /// <summary>The pools made so far, by name.</summary>
    public IReadOnlyDictionary<JOVPoolName, JOVPool> Pools => _pools;

    /// <summary>
    /// An object of the pool, activated and marked as handed out; none for <see cref="JOVPoolName.None"/>,
    /// a name without a template, or a pool at its cap with nothing waiting.
    /// </summary>
    public JOVPoolable? GetPoolable(JOVPoolName poolName)
    {
        if (poolName == JOVPoolName.None)
        {
            return null;
        }
        if (!_pools.ContainsKey(poolName))
        {
            InitPool(poolName, DEFAULT_AMOUNT, DEFAULT_MAX_POOLABLES);
        }
        if (!_pools.TryGetValue(poolName, out var pool))
        {
            return null;
        }
        // With nothing alive waiting, the one new object is the only one available.
        var poolable = TakeAvailable(pool) ?? AddPoolables(poolName, 1);
        if (poolable is null)
        {
            return null;
        }
        pool.AvailablePoolables.Remove(poolable);
        pool.ActivePoolables.Add(poolable);
        poolable.OnTakenFromPool();
        return poolable;
    }

    /// <summary>Gives an object back to the pool that made it; anything else (another pool's, a destroyed one, a pool that is gone) is ignored.</summary>
    public void ReturnPoolable(JOVPoolable? poolable)
    {
        if (!IsAlive(poolable) || !_pools.TryGetValue(poolable!.PoolName, out var pool) || !pool.AllPoolables.Contains(poolable))
        {
            return;
        }
        pool.ActivePoolables.Remove(poolable);
        pool.AvailablePoolables.Add(poolable);
        poolable.OnReturnedToPool();
    }

    /// <summary>Makes the pool of the named template, unless it exists or no template carries the name.</summary>
    public void InitPool(JOVPoolName poolName, int amount, int maxPoolables)
    {
        if (poolName != JOVPoolName.None && _allPrefabs.TryGetValue(poolName, out var template))
        {
            InitPool(template, amount, maxPoolables);
        }
    }

    /// <summary>Makes a pool of <paramref name="amount"/> inactive copies under a new holder, unless the template's pool exists.</summary>
    public void InitPool(JOVPoolable template, int amount, int maxPoolables)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (_pools.ContainsKey(template.PoolName))
        {
            return;
        }
        var holder = SceneObject.Create(template.Owner.Name + " Holder", _rootPools.Owner);
        holder.Transform.LocalPosition = Vector3.Zero;
        var pool = new JOVPool { Holder = holder.Transform, MaxPoolables = maxPoolables };
        AddCopies(pool, template, holder, amount);
        _pools[template.PoolName] = pool;
    }

    /// <summary>Grows the named template's pool; the first new object, or none.</summary>
    public JOVPoolable? AddPoolables(JOVPoolName poolName, int amount) =>
        _allPrefabs.TryGetValue(poolName, out var template) ? AddPoolables(template, amount) : null;

    /// <summary>
    /// Grows the template's pool by <paramref name="amount"/> inactive copies and returns the first;
    /// none when the pool does not exist, when the cap would be passed (nothing is made) or for 0.
    /// </summary>
    public JOVPoolable? AddPoolables(JOVPoolable template, int amount)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!_pools.TryGetValue(template.PoolName, out var pool) || pool.Holder is null || pool.Holder.Owner.IsDestroyed)
        {
            return null;
        }
        if (pool.AllPoolables.Count + amount > pool.MaxPoolables)
        {
            return null;
        }
        return AddCopies(pool, template, pool.Holder.Owner, amount);
    }

    /// <summary>Gives back every handed-out object of one pool.</summary>
    public void ReturnAllPoolables(JOVPoolName poolName)
    {
        if (_pools.TryGetValue(poolName, out var pool))
        {
            ReturnAll(pool);
        }
    }

    /// <summary>Gives back every handed-out object of every pool.</summary>
    public void ReturnAllPoolables()
    {
        foreach (var pool in _pools.Values)
        {
            ReturnAll(pool);
        }
    }

    /// <summary>Destroys one pool with all its objects and its holder.</summary>
    public void DestroyPool(JOVPoolName poolName)
    {
        if (!_pools.TryGetValue(poolName, out var pool))
        {
            return;
        }
        foreach (var poolable in pool.AllPoolables.ToArray())
        {
            if (IsAlive(poolable))
            {
                poolable.PreDestroy();
                ReturnPoolable(poolable);
            }
        }
        DestroyContents(pool, preDestroy: false);
        _pools.Remove(poolName);
    }

    /// <summary>
    /// Destroys every pool; the root and the templates stay, and the next request makes a fresh
    /// pool. Called before every scene change into or out of the battle.
    /// </summary>
    public void DestroyAllPools()
    {
        foreach (var pool in _pools.Values)
        {
            DestroyContents(pool, preDestroy: true);
        }
        _pools.Clear();
    }

    private static void ReturnAll(JOVPool pool)
    {
        foreach (var poolable in pool.ActivePoolables.ToArray())
        {
            if (IsAlive(poolable))
            {
                pool.AvailablePoolables.Add(poolable);
                poolable.OnReturnedToPool();
            }
            else
            {
                // Destroyed with a scene while handed out: nothing to give back.
                pool.AllPoolables.Remove(poolable);
            }
        }
        pool.ActivePoolables.Clear();
    }

    private static void DestroyContents(JOVPool pool, bool preDestroy)
    {
        foreach (var poolable in pool.AllPoolables)
        {
            if (!IsAlive(poolable))
            {
                continue;
            }
            if (preDestroy)
            {
                poolable.PreDestroy();
            }
            SceneObject.Destroy(poolable.Owner);
        }
        pool.AllPoolables.Clear();
        pool.AvailablePoolables.Clear();
        pool.ActivePoolables.Clear();
        if (pool.Holder is not null)
        {
            SceneObject.Destroy(pool.Holder.Owner);
        }
    }

    // The first waiting object that still exists; any destroyed meanwhile leave the pool for good.
    private static JOVPoolable? TakeAvailable(JOVPool pool)
    {
        List<JOVPoolable>? dead = null;
        JOVPoolable? found = null;
        foreach (var poolable in pool.AvailablePoolables)
        {
            if (IsAlive(poolable))
            {
                found = poolable;
                break;
            }
            (dead ??= new List<JOVPoolable>()).Add(poolable);
        }
        if (dead is not null)
        {
            foreach (var poolable in dead)
            {
                pool.AvailablePoolables.Remove(poolable);
                pool.AllPoolables.Remove(poolable);
            }
        }
        return found;
    }

    // Copies are numbered on from the pool's size; the first one made is returned.
    private static JOVPoolable? AddCopies(JOVPool pool, JOVPoolable template, SceneObject holder, int amount)
    {
        var start = pool.AllPoolables.Count;
        JOVPoolable? first = null;
        for (var i = 0; i < amount; i++)
        {
            var copy = MakeCopy(template, holder, start + i);
            if (copy is null)
            {
                continue;
            }
            pool.AllPoolables.Add(copy);
            pool.AvailablePoolables.Add(copy);
            first ??= copy;
        }
        // Room for every copy in both halves now, so a later hand-out or return makes nothing.
        pool.AvailablePoolables.EnsureCapacity(pool.AllPoolables.Count);
        pool.ActivePoolables.EnsureCapacity(pool.AllPoolables.Count);
        return first;
    }

    private static JOVPoolable? MakeCopy(JOVPoolable template, SceneObject holder, int index)
    {
        var copy = JOVExtension.InstantiateTemplate(template, holder, active: false);
        if (copy is null)
        {
            JOVManager.Instance?.CrashManager?.LogException($"JOVPoolManager: the template '{template.Owner.Name}' of pool {template.PoolName} makes no JOVPoolable. Fix it!");
            return null;
        }
        copy.Owner.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}", template.PoolName, index);
        return copy;
    }

    private static bool IsAlive(JOVPoolable? poolable) =>
        poolable is not null && !poolable.IsDestroyed && !poolable.Owner.IsDestroyed;
}
