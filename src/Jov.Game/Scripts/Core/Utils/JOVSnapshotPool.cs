namespace Jov.Game.Scripts.Core.Utils;

/// <summary>
/// Snapshot arrays for raising a callback list, kept between raises (a raise inside a raise takes
/// its own), so a list raised every frame or every second allocates nothing once warm.
/// </summary>
internal sealed class JOVSnapshotPool<T> where T : class
{
    private readonly Stack<T[]> _free = new();

    /// <summary>A copy of the list's current entries in the first <paramref name="count"/> slots.</summary>
    public T[] Rent(List<T> source, out int count)
    {
        count = source.Count;
        var buffer = _free.Count > 0 ? _free.Pop() : null;
        if (buffer is null || buffer.Length < count)
        {
            buffer = new T[Math.Max(count, 4)];
        }
        source.CopyTo(buffer);
        return buffer;
    }

    /// <summary>Hands the array back, cleared so that it keeps no callback alive.</summary>
    public void Return(T[] buffer, int count)
    {
        Array.Clear(buffer, 0, count);
        _free.Push(buffer);
    }
}
