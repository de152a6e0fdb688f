using System.Diagnostics;
using System.Globalization;

namespace Jov.Engine.Raylib.Hosting;

/// <summary>
/// Per-frame timings of a desktop run, written as CSV when the run ends: the frame, the scene it
/// ran in, its update, draw, present and pacing-wait times in milliseconds, and when it finished,
/// counted from process start. Samples are kept in memory so the log itself does no I/O mid-run.
/// </summary>
internal sealed class FrameTimeLog
{
    private readonly string _path;
    private readonly double _processStartedMsAgo;
    private readonly Stopwatch _sinceCreated = Stopwatch.StartNew();
    private readonly List<Sample> _samples = new(4096);

    public FrameTimeLog(string path)
    {
        _path = Path.GetFullPath(path);
        using var process = Process.GetCurrentProcess();
        _processStartedMsAgo = (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    /// <summary>Milliseconds since the process started.</summary>
    public double SinceProcessStart => _processStartedMsAgo + _sinceCreated.Elapsed.TotalMilliseconds;

    public void Add(int frame, int scene, double update, double draw, double present, double wait) =>
        _samples.Add(new Sample(frame, scene, update, draw, present, wait, SinceProcessStart));

    /// <summary>Writes the log (whole or not at all: written beside it, then moved into place).</summary>
    public void Write()
    {
        var folder = Path.GetDirectoryName(_path)!;
        Directory.CreateDirectory(folder);
        var partial = Path.Combine(folder, "." + Path.GetFileName(_path) + ".partial");
        using (var writer = new StreamWriter(partial))
        {
            writer.WriteLine("frame,scene,update_ms,draw_ms,present_ms,wait_ms,end_since_start_ms");
            foreach (var s in _samples)
            {
                writer.WriteLine(string.Create(
                    CultureInfo.InvariantCulture,
                    $"{s.Frame},{s.Scene},{s.Update:F3},{s.Draw:F3},{s.Present:F3},{s.Wait:F3},{s.End:F1}"));
            }
        }
        File.Move(partial, _path, overwrite: true);
    }

    private readonly record struct Sample(int Frame, int Scene, double Update, double Draw, double Present, double Wait, double End);
}
