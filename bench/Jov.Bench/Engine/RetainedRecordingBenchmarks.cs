using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jov.Bench.Core;
using Jov.Engine;
using Jov.Engine.Raylib.Rendering.Retained;
using Jov.Engine.Rendering;

namespace Jov.Bench.Engine;

/// <summary>
/// What the desktop host's retained drawing adds on the CPU: the main menu's layers walked into a
/// renderer that discards every call (the floor), against the same walk recorded into a display
/// list and compared with the previous frame's, as each desktop frame does before drawing anything.
/// </summary>
[MemoryDiagnoser]
public class RetainedRecordingBenchmarks
{
    private readonly NullRenderer _discard = new();
    private readonly DisplayList[] _lists = [new DisplayList(), new DisplayList()];
    private string _folder = null!;
    private BenchGame _game = null!;
    private RecordingRenderer _recorder = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "jov-bench-retained-" + Guid.NewGuid().ToString("N"));
        _game = new BenchGame(_folder);
        _game.OpenLobby();
        // Texture handles as the desktop resolves them: one per image.
        var handles = new Dictionary<Texture, uint>();
        _recorder = new RecordingRenderer(new Vector2(1080, 1920), t => handles.TryGetValue(t, out var id) ? id : handles[t] = (uint)handles.Count + 1);
        Record();
        Record();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The layers walked, every call discarded.</summary>
    [Benchmark(Baseline = true)]
    public void Walk() => Runtime.Current.RenderLayers.RenderAll(_discard);

    /// <summary>The layers walked into a display list, then compared with the last frame's.</summary>
    [Benchmark]
    public int RecordAndCompare() => Record();

    private int Record()
    {
        var list = _lists[_frame++ & 1];
        _recorder.Begin(list);
        Runtime.Current.RenderLayers.RenderAll(_recorder);
        _recorder.End();
        return list.CommonPrefix(_lists[_frame & 1]);
    }
}
