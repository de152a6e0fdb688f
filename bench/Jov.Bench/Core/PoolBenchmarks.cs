using BenchmarkDotNet.Attributes;
using Jov.Engine;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;

namespace Jov.Bench.Core;

/// <summary>
/// One take-and-return cycle of a warm pool (the work a battle does per floating text or
/// projectile), against making and destroying a fresh copy of the same template. Each cycle runs a
/// frame, as a battle does: destroyed behaviours leave the frame lists only between frames, so a
/// benchmark without frames would measure an ever longer list.
/// </summary>
[MemoryDiagnoser]
public class PoolBenchmarks
{
    private HeadlessHost _host = null!;
    private JOVPoolManager _pools = null!;
    private SceneObject _template = null!;
    private SceneObject _holder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { RethrowExceptions = false });
        var template = Prefab.CreateTemplate("SoundPrefab", o => o.AddComponent<JOVPoolable>().PoolName = JOVPoolName.SoundPrefab);
        _template = template;
        Runtime.Resources.Register(JOVPoolManager.ALL_POOLABLES, new JOVPoolNamesAsset(new[] { template.GetComponent<JOVPoolable>()! }));
        _pools = new JOVPoolManager(() => { });
        _pools.InitPool(JOVPoolName.SoundPrefab, 2, JOVPoolManager.DEFAULT_MAX_POOLABLES);
        _holder = SceneObject.Create("Holder");
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void TakeAndReturn()
    {
        var poolable = _pools.GetPoolable(JOVPoolName.SoundPrefab);
        _pools.ReturnPoolable(poolable);
        _host.Step();
    }

    [Benchmark]
    public void CreateAndDestroy()
    {
        SceneObject.Destroy(Prefab.Instantiate(_template, _holder));
        _host.Step();
    }
}
