/*
 * Setup creates the chosen number of ticking behaviours and steps two frames before timing starts,
 * so their creation stays out of the measurement. Each benchmark call then advances that same host
 * by one frame.
 */
using BenchmarkDotNet.Attributes;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;

namespace Jov.Bench.Engine;

/// <summary>Cost of one headless frame: empty, and with many active behaviours doing trivial work.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(0, 1000)]
    public int Behaviours { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { RethrowExceptions = false });
        for (var i = 0; i < Behaviours; i++)
        {
            SceneObject.Create("Ticker" + i).AddComponent<Ticker>();
        }
        _host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();

    private sealed class Ticker : Behaviour
    {
        /// <summary>
        /// Kept per instance, so each ticker's frame work is one float addition to its own state.
        /// </summary>
        private float _elapsed;

        protected override void OnFrame() => _elapsed += 0.016f;
    }
}
