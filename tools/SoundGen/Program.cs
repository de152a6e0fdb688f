/*
 * Works in two passes over the clip catalog. The first renders and measures each clip, prints a
 * table row and collects failures, keeping the audio in memory. The second writes the files, and
 * runs only if the failure list is empty. The exit code is 0 on success, 1 when a check fails and
 * 2 for wrong arguments.
 */
using System.Globalization;
using SoundGen;
using SoundGen.Analysis;
using SoundGen.Output;
using SoundGen.Synthesis;

// Renders every clip, checks the numbers that stand in for listening, and writes the WAVs only if all pass,
// so a bad recipe can never overwrite the committed assets.
if (args.Length != 1 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine("usage: dotnet run --project tools/SoundGen -- <output folder>   (e.g. src/Jov.Game/Assets/Audio)");
    return 2;
}

// Peak and tail limits are sample amplitudes, where 1.0 is full scale; the lead-in limit is in
// seconds.
const double MaxPeak = 0.99;
const double MaxLeadIn = 0.005;
const double MaxTail = 0.01;

var outputRoot = Path.GetFullPath(args[0]);
var rendered = new List<(ClipRecipe Recipe, AudioBuffer Clip)>();
var failures = new List<string>();
// Keeps the decimal point the same whatever the machine's locale.
var culture = CultureInfo.InvariantCulture;

Console.WriteLine(string.Create(culture, $"{"clip",-24} {"rate",6} {"sec",6} {"peak",6} {"rms dB",7} {"lead ms",7} {"tail",7} {"loop jump / p99 step",22}"));
foreach (var recipe in ClipCatalog.All())
{
    var clip = recipe.Render();
    var stats = ClipStats.Measure(clip);
    rendered.Add((recipe, clip));

    var loop = recipe.Loops ? string.Create(culture, $"{stats.LoopJump:0.0000} / {stats.TypicalStep:0.0000}") : "-";
    Console.WriteLine(string.Create(culture,
        $"{recipe.Folder + "/" + recipe.Name,-24} {clip.SampleRate,6} {stats.Duration,6:0.000} {stats.Peak,6:0.000} {ClipStats.Decibels(stats.Rms),7:0.0} {stats.LeadIn * 1000,7:0.0} {stats.TailLevel,7:0.0000} {loop,22}"));

    if (stats.Peak >= MaxPeak)
    {
        failures.Add($"{recipe.Name}: peak {stats.Peak:0.000} would clip");
    }

    // Music is exempt from the lead-in and tail checks, so a theme may open softly or still be
    // sounding at its last sample.
    if (recipe.Folder != "Music" && stats.LeadIn > MaxLeadIn)
    {
        failures.Add($"{recipe.Name}: {stats.LeadIn * 1000:0.0} ms of silence before the sound starts");
    }

    if (recipe.Folder != "Music" && stats.TailLevel > MaxTail)
    {
        failures.Add($"{recipe.Name}: ends at level {stats.TailLevel:0.000}, would click");
    }

    // The seam may jump as far as the clip's typical step between samples. The 0.001 floor spares
    // very quiet clips: with a typical step of 0.0002, a jump of 0.0008 still passes.
    if (recipe.Loops && stats.LoopJump > Math.Max(stats.TypicalStep, 1e-3))
    {
        failures.Add($"{recipe.Name}: loop seam jumps {stats.LoopJump:0.0000}, more than the clip's own motion");
    }
}

// Failures are reported together, so one run shows every clip that needs work.
if (failures.Count > 0)
{
    foreach (var failure in failures)
    {
        Console.Error.WriteLine("FAIL " + failure);
    }

    Console.Error.WriteLine("Nothing written.");
    return 1;
}

long total = 0;
foreach (var (recipe, clip) in rendered)
{
    var folder = Path.Combine(outputRoot, recipe.Folder);
    Directory.CreateDirectory(folder);
    var path = Path.Combine(folder, recipe.Name + ".wav");
    WavWriter.Write(path, clip);
    total += new FileInfo(path).Length;
}

Console.WriteLine(string.Create(culture, $"Wrote {rendered.Count} clips to {outputRoot} ({total / 1024.0 / 1024.0:0.00} MB)."));
return 0;
