namespace Jov.Engine;

/// <summary>
/// A value that lives in the running engine's context instead of a static field, so a static
/// name (a registry's Instance, a notification everyone listens to) is a facade that each host
/// sees on its own: a new host starts with an empty slot, and hosts side by side never share one.
/// </summary>
public sealed class ContextSlot<T> where T : class
{
    private readonly int _index = ContextSlots.NewIndex();

    /// <summary>The running engine's value; null when it has none or no engine is running.</summary>
    public T? Value
    {
        get => Runtime.TryCurrent?.Slots.Get(_index) as T;
        set => Runtime.Current.Slots.Set(_index, value);
    }

    /// <summary>The running engine's value, made by <paramref name="create"/> the first time it is asked for.</summary>
    public T GetOrCreate(Func<T> create)
    {
        var slots = Runtime.Current.Slots;
        if (slots.Get(_index) is T value)
        {
            return value;
        }
        value = create();
        slots.Set(_index, value);
        return value;
    }
}
