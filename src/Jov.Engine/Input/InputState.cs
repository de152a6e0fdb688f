namespace Jov.Engine.Input;

/// <summary>This frame's input and the processors that consume it.</summary>
public sealed class InputState
{
    private readonly List<IInputProcessor> _processors = new();

    /// <summary>The pointer as read at the start of this frame.</summary>
    public PointerState Pointer { get; private set; } = PointerState.None;

    /// <summary>The keyboard text typed this frame, as read at the start of the frame.</summary>
    public TextInput Text { get; private set; } = TextInput.None;

    /// <summary>Registers a processor (ignored when already present).</summary>
    public void AddProcessor(IInputProcessor processor)
    {
        if (!_processors.Contains(processor))
        {
            _processors.Add(processor);
        }
    }

    /// <summary>Unregisters a processor.</summary>
    public void RemoveProcessor(IInputProcessor processor) => _processors.Remove(processor);

    internal void Process(PointerState pointer, TextInput text, Action<Exception> onError)
    {
        Pointer = pointer;
        Text = text;
        for (var i = 0; i < _processors.Count; i++)
        {
            try
            {
                _processors[i].ProcessPointer(pointer);
            }
            catch (Exception ex)
            {
                onError(ex);
            }
        }
    }
}
