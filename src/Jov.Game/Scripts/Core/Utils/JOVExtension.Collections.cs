namespace Jov.Game.Scripts.Core.Utils;

/// <summary>Shared helpers. This part: queue helpers.</summary>
public static partial class JOVExtension
{
    /// <summary>Puts the item at the head of the queue; the others follow in their old order.</summary>
    public static void InsertToFront<T>(Queue<T> queue, T item)
    {
        var items = new List<T>(queue.Count + 1) { item };
        items.AddRange(queue);
        queue.Clear();
        foreach (var element in items)
        {
            queue.Enqueue(element);
        }
    }
}
