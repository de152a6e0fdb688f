using Jov.Engine;

namespace Jov.Game.Scripts.Core.Utils;

/// <summary>Shared helpers. This part: random picks, weighted picks and shuffles, all drawn from the engine's generator.</summary>
public static partial class JOVExtension
{
    private const string NoIndexByProbability = "GetIndexByProbability, No index could be selected. Check the probabilities.";

    /// <summary>A coin flip: true when the random value is above 0.5.</summary>
    public static bool GetRandomBool() => Runtime.Random.Value > 0.5f;

    /// <summary>
    /// An index drawn by weight: index i comes up with the chance weight[i] / sum, a weight of 0
    /// never. Returns -1 (and reports it) when nothing can be picked: no weights, or all 0.
    /// </summary>
    public static int GetRandomIndexByProbability(IReadOnlyList<int> probabilities)
    {
        var sum = 0;
        foreach (var weight in probabilities)
        {
            sum += weight;
        }
        var roll = Runtime.Random.Range(1, sum + 1);
        var running = 0;
        for (var i = 0; i < probabilities.Count; i++)
        {
            running += probabilities[i];
            if (running >= roll)
            {
                return i;
            }
        }
        JOVManager.Instance?.CrashManager?.LogException(NoIndexByProbability);
        return -1;
    }

    /// <summary>A random element, or the default for an empty array.</summary>
    public static T? GetRandomFromArray<T>(T[] array) =>
        array.Length == 0 ? default : array[Runtime.Random.Range(0, array.Length)];

    /// <summary>A random element, or the default for an empty list.</summary>
    public static T? GetRandomFromList<T>(IReadOnlyList<T> list) =>
        list.Count == 0 ? default : list[Runtime.Random.Range(0, list.Count)];

    /// <summary>A random entry in the map's enumeration order, or the default pair for an empty map.</summary>
    public static KeyValuePair<TKey, TValue> GetRandomFromDictionary<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> dictionary)
    {
        if (dictionary.Count == 0)
        {
            return default;
        }
        return dictionary.ElementAt(Runtime.Random.Range(0, dictionary.Count));
    }

    /// <summary>A new array of min(amount, length) elements from distinct positions, in random order.</summary>
    public static T[] GetRandomAmountFromArray<T>(T[]? array, int amount) =>
        array is null || array.Length == 0 ? Array.Empty<T>() : TakeInRandomOrder(array, Math.Min(amount, array.Length)).ToArray();

    /// <summary>A new list of min(amount, count) elements from distinct positions, in random order.</summary>
    public static List<T> GetRandomAmountFromList<T>(IReadOnlyList<T>? list, int amount) =>
        list is null || list.Count == 0 ? new List<T>() : TakeInRandomOrder(list, Math.Min(amount, list.Count));

    /// <summary>A new map of up to amount entries of the input, in random order.</summary>
    public static Dictionary<TKey, TValue> GetRandomAmountFromDictionary<TKey, TValue>(IReadOnlyDictionary<TKey, TValue>? dictionary, int amount)
        where TKey : notnull
    {
        var result = new Dictionary<TKey, TValue>();
        if (dictionary is null || dictionary.Count == 0)
        {
            return result;
        }
        foreach (var (key, value) in TakeInRandomOrder(dictionary.ToList(), Math.Min(amount, dictionary.Count)))
        {
            result.Add(key, value);
        }
        return result;
    }

    /// <summary>Shuffles the list in place (Fisher-Yates from the end); 0 or 1 elements draw nothing.</summary>
    public static void ShuffleList<T>(IList<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = Runtime.Random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>A shuffled copy; the input is left as it was.</summary>
    public static List<T> CopyAndShuffle<T>(IEnumerable<T> list)
    {
        var copy = new List<T>(list);
        ShuffleList(copy);
        return copy;
    }

    // Each element gets a fresh random key; a stable sort keeps equal keys in input order.
    private static List<T> TakeInRandomOrder<T>(IReadOnlyList<T> source, int count)
    {
        if (count <= 0)
        {
            return new List<T>();
        }
        var keys = new float[source.Count];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = Runtime.Random.Value;
        }
        return Enumerable.Range(0, source.Count)
            .OrderBy(i => keys[i])
            .Take(count)
            .Select(i => source[i])
            .ToList();
    }
}
