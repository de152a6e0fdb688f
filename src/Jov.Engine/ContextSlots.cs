namespace Jov.Engine;

/// <summary>The values of every <see cref="ContextSlot{T}"/> for one engine, by slot number.</summary>
internal sealed class ContextSlots
{
    // Numbers are handed out once per slot for the whole process (a generic slot type cannot count
    // for itself: each of its closed types would start again at 0).
    private static int _count;

    public static int NewIndex() => Interlocked.Increment(ref _count) - 1;

    private object?[] _values = new object?[16];

    public object? Get(int index) => index < _values.Length ? _values[index] : null;

    public void Set(int index, object? value)
    {
        if (index >= _values.Length)
        {
            Array.Resize(ref _values, Math.Max(index + 1, _values.Length * 2));
        }
        _values[index] = value;
    }
}
