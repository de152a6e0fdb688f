/*
 * Checks how JOVPoolManager makes, hands out, takes back and destroys pooled scene objects. A test
 * starts a GameTestHost first, because resources, scenes and the world are reached through the
 * static Runtime, then builds templates with Template and passes them to Pools, which registers
 * them as an asset and constructs the manager. Unless InitPool is called, a pool comes into being
 * with the first request for its name. The tests then read the manager's Pools dictionary and the
 * counters of CountingPoolable, so a hook that runs too often or not at all shows up as a wrong
 * number.
 */
using Jov.Engine;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools.Pool;

public sealed class JOVPoolManagerTests
{
    /// <summary>
    /// Counts the pool's hook calls per object. The counters sit on the component itself, so they
    /// can still be read after its scene object was destroyed, which the destroy tests depend on.
    /// </summary>
    private sealed class CountingPoolable : JOVPoolable
    {
        public int Created { get; private set; }

        public int Returned { get; private set; }

        public int Taken { get; private set; }

        public int PreDestroyed { get; private set; }

        /// <summary>
        /// Set on the template and read from the pooled copy, which tells two templates with the
        /// same pool name apart.
        /// </summary>
        public string Tag { get; set; } = string.Empty;

        /// <summary>
        /// The base hook still runs after the count, so counting does not replace the normal
        /// handling of a return.
        /// </summary>
        public override void OnReturnedToPool()
        {
            Returned++;
            base.OnReturnedToPool();
        }

        public override void OnTakenFromPool()
        {
            Taken++;
            base.OnTakenFromPool();
        }

        public override void PreDestroy() => PreDestroyed++;

        protected override void OnCreate() => Created++;
    }

    /// <summary>
    /// Builds nothing, so whatever exists after loading it must have outlived the scene change.
    /// </summary>
    private sealed class EmptyScene : ISceneBuilder
    {
        public string Name => "Empty";

        public void Build(Scene scene)
        {
        }
    }

    /// <summary>
    /// PoolName is set inside the configure callback, so the template already carries it when the
    /// asset sorts templates by name. The object name is separate from the pool name and decides
    /// what the holder and the copies are called.
    /// </summary>
    private static JOVPoolable Template(string objectName, JOVPoolName poolName, string tag = "") =>
        Prefab.CreateTemplate(objectName, o =>
        {
            var p = o.AddComponent<CountingPoolable>();
            p.PoolName = poolName;
            p.Tag = tag;
        }).GetComponent<JOVPoolable>()!;

    /// <summary>
    /// Registers the templates under the key the manager loads from, then constructs the manager.
    /// The registration has to come first, since the manager must find these templates and not the
    /// asset the host already offers.
    /// </summary>
    private static JOVPoolManager Pools(params JOVPoolable[] templates)
    {
        Runtime.Resources.Register(JOVPoolManager.ALL_POOLABLES, new JOVPoolNamesAsset(templates));
        var ready = 0;
        var pools = new JOVPoolManager(() => ready++);
        // The ready callback must have run exactly once by the time the constructor returns; no
        // frame is stepped in between.
        Assert.Equal(1, ready);
        return pools;
    }

    /// <summary>
    /// Names come in child order, so comparisons with an array also check the order in which the
    /// objects were made.
    /// </summary>
    private static string[] Names(Transform holder) => holder.Children.Select(c => c.Owner.Name).ToArray();

    [Fact]
    public void The_first_request_makes_two_objects_under_a_holder_and_hands_out_one()
    {
        using var game = new GameTestHost();
        var pools = Pools(Template("SoundPrefab", JOVPoolName.SoundPrefab));

        var first = (CountingPoolable)pools.GetPoolable(JOVPoolName.SoundPrefab)!;

        var pool = pools.Pools[JOVPoolName.SoundPrefab];
        Assert.Equal("SoundPrefab Holder", pool.Holder!.Owner.Name);
        Assert.Equal(JOVPoolManager.ROOT_NAME, pool.Holder.Parent!.Owner.Name);
        // The holder sits in the persistent scene, which is what lets a pool outlive scene loads.
        Assert.Same(Runtime.Current.World.PersistentScene, pool.Holder.Owner.Scene);
        Assert.Equal(new[] { "SoundPrefab 0", "SoundPrefab 1" }, Names(pool.Holder));
        Assert.True(first.Owner.ActiveInHierarchy);
        Assert.Equal((1, 1), (first.Created, first.Taken));
        // Of the two objects made, one is out and one waits: 2 in all, 1 available, 1 active.
        Assert.Equal((2, 1, 1), (pool.AllPoolables.Count, pool.AvailablePoolables.Count, pool.ActivePoolables.Count));
        Assert.All(pool.AvailablePoolables, p => Assert.False(p.Owner.ActiveSelf));
    }

    /// <summary>
    /// The first request makes objects 0 and 1, the second takes the one still waiting, and the
    /// third finds none and adds "SoundPrefab 2". The total of 3 shows growth by one, not by
    /// another pair.
    /// </summary>
    [Fact]
    public void A_request_while_all_are_out_grows_the_pool_by_one()
    {
        using var game = new GameTestHost();
        var pools = Pools(Template("SoundPrefab", JOVPoolName.SoundPrefab));

        var taken = Enumerable.Range(0, 3).Select(_ => pools.GetPoolable(JOVPoolName.SoundPrefab)!).ToList();

        Assert.Equal(3, taken.Distinct().Count());
        Assert.Contains(taken, p => p.Owner.Name == "SoundPrefab 2");
        Assert.Equal(3, pools.Pools[JOVPoolName.SoundPrefab].AllPoolables.Count);
    }

    /// <summary>
    /// InitPool gets the same number as start size and as cap, so all objects exist before the
    /// first request and none can be added. With cap 1 the single request succeeds and the second
    /// returns null; a pool made by a request would have started with two.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(1000)]
    public void A_pool_at_its_cap_with_everything_out_gives_none(int cap)
    {
        using var game = new GameTestHost();
        var template = Template("Text", JOVPoolName.DamageTextPrefab);
        var pools = Pools(template);
        pools.InitPool(template, cap, cap);
        for (var i = 0; i < cap; i++)
        {
            Assert.NotNull(pools.GetPoolable(JOVPoolName.DamageTextPrefab));
        }

        Assert.Null(pools.GetPoolable(JOVPoolName.DamageTextPrefab));
        // Adding directly meets the same cap as a request: it returns null and leaves the count
        // unchanged.
        Assert.Null(pools.AddPoolables(JOVPoolName.DamageTextPrefab, 1));
        Assert.Equal(cap, pools.Pools[JOVPoolName.DamageTextPrefab].AllPoolables.Count);
    }

    /// <summary>
    /// Both refusals must also leave the dictionary empty, so a failed request does not leave an
    /// empty pool behind under that name.
    /// </summary>
    [Fact]
    public void No_pool_is_made_for_none_or_a_name_without_a_template()
    {
        using var game = new GameTestHost();
        var pools = Pools(Template("SoundPrefab", JOVPoolName.SoundPrefab));

        Assert.Null(pools.GetPoolable(JOVPoolName.None));
        Assert.Null(pools.GetPoolable(JOVPoolName.Zeus_Projectile));
        Assert.Empty(pools.Pools);
    }

    /// <summary>
    /// The return hook runs on each call, but the object is listed only once. The 2 available are
    /// this object and the one that was never taken; a double entry would give 3 and could hand the
    /// same object to two callers.
    /// </summary>
    [Fact]
    public void An_object_given_back_twice_waits_once_and_hears_both_returns()
    {
        using var game = new GameTestHost();
        var pools = Pools(Template("SoundPrefab", JOVPoolName.SoundPrefab));
        var item = (CountingPoolable)pools.GetPoolable(JOVPoolName.SoundPrefab)!;

        pools.ReturnPoolable(item);
        pools.ReturnPoolable(item);

        var pool = pools.Pools[JOVPoolName.SoundPrefab];
        Assert.Equal(2, item.Returned);
        Assert.Equal((2, 0), (pool.AvailablePoolables.Count, pool.ActivePoolables.Count));
        Assert.False(item.Owner.ActiveSelf);
    }

    [Fact]
    public void Return_all_gives_back_every_object_of_one_pool_or_of_all()
    {
        using var game = new GameTestHost();
        var pools = Pools(Template("SoundPrefab", JOVPoolName.SoundPrefab), Template("Heal", JOVPoolName.HealTextPrefab));
        // Two requests use up the starting pair, so the call has to give back more than one
        // object.
        var sounds = new[] { pools.GetPoolable(JOVPoolName.SoundPrefab)!, pools.GetPoolable(JOVPoolName.SoundPrefab)! };
        var heal = pools.GetPoolable(JOVPoolName.HealTextPrefab)!;

        pools.ReturnAllPoolables(JOVPoolName.SoundPrefab);
        Assert.All(sounds, s => Assert.False(s.Owner.ActiveSelf));
        // The pool that was not named keeps its object out until the call without an argument.
        Assert.True(heal.Owner.ActiveSelf);

        pools.ReturnAllPoolables();
        Assert.False(heal.Owner.ActiveSelf);
        Assert.All(pools.Pools.Values, p => Assert.Empty(p.ActivePoolables));
    }

    [Fact]
    public void After_destroying_all_pools_a_request_makes_a_fresh_pool_numbered_from_zero()
    {
        using var game = new GameTestHost();
        var pools = Pools(Template("SoundPrefab", JOVPoolName.SoundPrefab));
        var old = (CountingPoolable)pools.GetPoolable(JOVPoolName.SoundPrefab)!;
        var oldHolder = pools.Pools[JOVPoolName.SoundPrefab].Holder!.Owner;

        pools.DestroyAllPools();
        // The references taken before the destruction are still readable, and they already report
        // destroyed without a frame being stepped.
        Assert.True(oldHolder.IsDestroyed);
        Assert.True(old.Owner.IsDestroyed);
        // The object was out when the pools went, so active objects get PreDestroy too, and only
        // once.
        Assert.Equal(1, old.PreDestroyed);
        Assert.Empty(pools.Pools);

        var fresh = pools.GetPoolable(JOVPoolName.SoundPrefab)!;
        var holder = pools.Pools[JOVPoolName.SoundPrefab].Holder!;
        Assert.NotSame(oldHolder, holder.Owner);
        Assert.Equal(new[] { "SoundPrefab 0", "SoundPrefab 1" }, Names(holder));
        // The shared root has to exist again after the new request, because the new holder hangs
        // under it.
        Assert.False(JOVManagerRootGone());
        Assert.NotSame(old, fresh);

        // True when no root object of the persistent scene bears the root name, which includes a
        // scene with no root objects at all.
        static bool JOVManagerRootGone() => Runtime.Current.World.PersistentScene.RootObjects.All(r => r.Name != JOVPoolManager.ROOT_NAME);
    }

    /// <summary>
    /// The sound is out when its pool is destroyed, so it gets one return and one PreDestroy. The
    /// heal object and its dictionary entry must stay untouched.
    /// </summary>
    [Fact]
    public void Destroying_one_pool_returns_and_destroys_its_objects_only()
    {
        using var game = new GameTestHost();
        var pools = Pools(Template("SoundPrefab", JOVPoolName.SoundPrefab), Template("Heal", JOVPoolName.HealTextPrefab));
        var sound = (CountingPoolable)pools.GetPoolable(JOVPoolName.SoundPrefab)!;
        var heal = pools.GetPoolable(JOVPoolName.HealTextPrefab)!;

        pools.DestroyPool(JOVPoolName.SoundPrefab);

        Assert.Equal((1, 1), (sound.PreDestroyed, sound.Returned));
        Assert.True(sound.Owner.IsDestroyed);
        Assert.False(heal.Owner.IsDestroyed);
        Assert.Equal(new[] { JOVPoolName.HealTextPrefab }, pools.Pools.Keys);
    }

    // An object of a pool destroyed earlier used to slip into the new pool of the same name and be
    // handed out again although it was gone.
    [Fact]
    public void An_object_of_a_destroyed_pool_is_refused_by_the_new_pool_and_never_handed_out()
    {
        using var game = new GameTestHost();
        var pools = Pools(Template("SoundPrefab", JOVPoolName.SoundPrefab));
        var stale = pools.GetPoolable(JOVPoolName.SoundPrefab)!;
        pools.DestroyAllPools();
        // Makes the new pool under the old name before the stale object comes back, so the return
        // finds a pool with a matching name and must be refused for another reason.
        var current = pools.GetPoolable(JOVPoolName.SoundPrefab)!;

        pools.ReturnPoolable(stale);

        var pool = pools.Pools[JOVPoolName.SoundPrefab];
        Assert.DoesNotContain(stale, pool.AllPoolables);
        Assert.DoesNotContain(stale, pool.AvailablePoolables);
        // One of the new pair is already out, so five requests take the waiting one and force four
        // more to be made. That empties the available list, and a stale entry anywhere in it would
        // surface.
        var handedOut = Enumerable.Range(0, 5).Select(_ => pools.GetPoolable(JOVPoolName.SoundPrefab)).ToList();
        Assert.DoesNotContain(stale, handedOut);
        Assert.All(handedOut, p => Assert.False(p!.Owner.IsDestroyed));
        Assert.NotNull(current);
    }

    [Fact]
    public void An_object_is_accepted_only_by_the_pool_that_made_it_and_only_while_it_exists()
    {
        using var game = new GameTestHost();
        var pools = Pools(Template("SoundPrefab", JOVPoolName.SoundPrefab));
        pools.GetPoolable(JOVPoolName.SoundPrefab);
        var pool = pools.Pools[JOVPoolName.SoundPrefab];

        // Made outside the pool but given the matching PoolName, so the name alone must not be
        // enough to get in. Returned stays 0, which means the hook is not run for a refused
        // object.
        var stranger = game.Add<CountingPoolable>("Stranger");
        stranger.PoolName = JOVPoolName.SoundPrefab;
        pools.ReturnPoolable(stranger);
        Assert.DoesNotContain(stranger, pool.AvailablePoolables);
        Assert.Equal(0, stranger.Returned);

        var item = (CountingPoolable)pools.GetPoolable(JOVPoolName.SoundPrefab)!;
        // Destroyed and given back within the same frame, so the refusal cannot wait for a later
        // clean-up step.
        SceneObject.Destroy(item.Owner);
        pools.ReturnPoolable(item);
        Assert.DoesNotContain(item, pool.AvailablePoolables);
        Assert.Equal(0, item.Returned);
    }

    [Fact]
    public void A_waiting_object_destroyed_from_outside_is_skipped()
    {
        using var game = new GameTestHost();
        var pools = Pools(Template("SoundPrefab", JOVPoolName.SoundPrefab));
        // Starts with two objects and a cap of 10, so there is room to make a replacement once
        // both are gone.
        pools.InitPool(JOVPoolName.SoundPrefab, 2, 10);
        var pool = pools.Pools[JOVPoolName.SoundPrefab];
        // Loops over a copy, so the loop does not depend on the available list staying unchanged
        // while its objects are destroyed.
        foreach (var waiting in pool.AvailablePoolables.ToArray())
        {
            SceneObject.Destroy(waiting.Owner);
        }

        var item = pools.GetPoolable(JOVPoolName.SoundPrefab)!;

        Assert.False(item.Owner.IsDestroyed);
        // The dead objects must leave AllPoolables as well; if they stayed, they would keep
        // counting towards the cap.
        Assert.All(pool.AllPoolables, p => Assert.False(p.Owner.IsDestroyed));
    }

    /// <summary>
    /// Both templates claim SoundPrefab. The copied tag and the holder name, which comes from the
    /// template's object name, both show that the later one is ignored without an error.
    /// </summary>
    [Fact]
    public void Two_templates_of_one_name_register_the_first()
    {
        using var game = new GameTestHost();
        var pools = Pools(Template("First", JOVPoolName.SoundPrefab, "first"), Template("Second", JOVPoolName.SoundPrefab, "second"));

        var item = (CountingPoolable)pools.GetPoolable(JOVPoolName.SoundPrefab)!;

        Assert.Equal("first", item.Tag);
        Assert.Equal("First Holder", pools.Pools[JOVPoolName.SoundPrefab].Holder!.Owner.Name);
    }

    [Fact]
    public void Pools_survive_scene_changes()
    {
        using var game = new GameTestHost();
        Runtime.Scenes.Register(90, new EmptyScene());
        var pools = Pools(Template("SoundPrefab", JOVPoolName.SoundPrefab));
        var item = pools.GetPoolable(JOVPoolName.SoundPrefab)!;
        pools.ReturnPoolable(item);

        Runtime.Scenes.LoadScene(90);
        // The scene change is given a frame to take effect before the object is checked.
        game.Host.Step();

        Assert.False(item.Owner.IsDestroyed);
        // Two objects wait at this point, so getting the same one back also shows that the object
        // returned last goes out first.
        Assert.Same(item, pools.GetPoolable(JOVPoolName.SoundPrefab));
    }

    [Fact]
    public void The_shipped_assets_hold_the_sound_template()
    {
        using var game = new GameTestHost();
        var asset = Runtime.Resources.Load<JOVPoolNamesAsset>(JOVPoolManager.ALL_POOLABLES)!;
        // Skips the Pools helper on purpose: registering test templates would replace the asset
        // this test wants to read.
        var pools = new JOVPoolManager(() => { });

        Assert.True(asset.GetAllPoolablesDictionary().ContainsKey(JOVPoolName.SoundPrefab));
        Assert.Equal("SoundPrefab 0", pools.GetPoolable(JOVPoolName.SoundPrefab)!.Owner.Name);
    }
}
