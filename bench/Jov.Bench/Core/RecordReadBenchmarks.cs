/*
 * Setup reflects over the game assembly, serializes one instance of each concrete save-record
 * class and binds one reader delegate per type for each of two parsing routes. The three arrays
 * share an index, so reader i must only receive record i's text. Both benchmarks run the same loop
 * and differ only in the delegates they pass to it.
 */
using BenchmarkDotNet.Attributes;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Bench.Core;

/// <summary>
/// Reading every saved record type from its stored text: the part-by-part read the saves use,
/// beside the plain whole-record parse it replaced. A roster of 60 fighters stands for a long-played save.
/// </summary>
[MemoryDiagnoser]
public class RecordReadBenchmarks
{
    private (Type Type, string Json)[] _records = [];
    private Func<string, object?>[] _plain = [];
    private Func<string, object?>[] _tolerant = [];

    [GlobalSetup]
    public void Setup()
    {
        var roster = new JOVCharacterData();
        for (var i = 0; i < 60; i++)
        {
            // For i = 8 this stores key 1008 at level 2 with amount 8; levels cycle through 1 to
            // 7.
            roster.CharacterDatas[1000 + i] = new CharacterData { LevelData = i % 7 + 1, AmountData = i };
            roster.DeckDatas.Add(1000 + i % 5);
        }
        // Activator.CreateInstance needs the public parameterless constructor tested here. Only
        // the roster type carries filled data; the others serialize as their constructors leave
        // them.
        _records = typeof(JOVManager).Assembly.GetTypes()
            .Where(t => (typeof(IJOVSaveDBData).IsAssignableFrom(t) || typeof(IJOVSaveData).IsAssignableFrom(t) || typeof(IJOVSavePublicDBData).IsAssignableFrom(t))
                && t is { IsClass: true, IsAbstract: false } && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(t => (t, JOVJson.Serialize(t == typeof(JOVCharacterData) ? roster : Activator.CreateInstance(t)!)))
            .ToArray();
        _plain = _records.Select(r => Reader(nameof(Plain), r.Type)).ToArray();
        _tolerant = _records.Select(r => Reader(nameof(Tolerant), r.Type)).ToArray();
    }

    /// <summary>The whole-record parse, every type once.</summary>
    [Benchmark(Baseline = true)]
    public int PlainReadOfEveryRecordType() => ReadAll(_plain);

    /// <summary>The part-by-part read, every type once.</summary>
    [Benchmark]
    public int TolerantReadOfEveryRecordType() => ReadAll(_tolerant);

    private int ReadAll(Func<string, object?>[] readers)
    {
        var read = 0;
        for (var i = 0; i < _records.Length; i++)
        {
            read += readers[i](_records[i].Json) is null ? 0 : 1;
        }
        return read;
    }

    /// <summary>
    /// Closes the named generic method over a type known only at run time, once in Setup, so the
    /// timed loop pays for a delegate call and no reflection. The lookup sees non-public static
    /// methods only: making Plain or Tolerant public would leave it with null.
    /// </summary>
    private static Func<string, object?> Reader(string name, Type type) =>
        typeof(RecordReadBenchmarks).GetMethod(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .MakeGenericMethod(type).CreateDelegate<Func<string, object?>>();

    private static object? Plain<T>(string json) where T : class => JOVJson.Deserialize<T>(json);

    private static object? Tolerant<T>(string json) where T : class => JOVTolerantJson.Read<T>(json).Record;
}
