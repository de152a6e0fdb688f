namespace Jov.Engine.Raylib.Rendering.Retained;

/// <summary>One frame's drawing calls in order; the array is kept from frame to frame.</summary>
public sealed class DisplayList
{
    private DrawCommand[] _commands = new DrawCommand[256];

    public int Count { get; private set; }

    public ref readonly DrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }
            return ref _commands[index];
        }
    }

    public void Clear()
    {
        // Drops the texts and textures the old calls held.
        Array.Clear(_commands, 0, Count);
        Count = 0;
    }

    public void Add(in DrawCommand command)
    {
        if (Count == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
        }
        _commands[Count++] = command;
    }

    /// <summary>How many calls from the start are the same in both lists.</summary>
    public int CommonPrefix(DisplayList other)
    {
        var n = Math.Min(Count, other.Count);
        var i = 0;
        while (i < n && _commands[i].Equals(other._commands[i]))
        {
            i++;
        }
        return i;
    }
}
