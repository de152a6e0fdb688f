using Jov.Engine.Scenes;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Task;

/// <summary>Orders quest rows among their siblings: claimable rows on top, completed rows at the bottom.</summary>
public static class JOVQuestRowOrder
{
    /// <summary>
    /// Walks the rows from the last created to the first, so claimable rows end up in config order at
    /// the top and completed rows with the earliest config lowest; the others keep their order.
    /// </summary>
    public static void Apply<T>(IReadOnlyList<T> rows, Func<T, bool> canClaim, Func<T, bool> isCompleted) where T : Component
    {
        for (var i = rows.Count - 1; i >= 0; i--)
        {
            var row = rows[i];
            if (!Component.Exists(row))
            {
                continue;
            }
            if (canClaim(row))
            {
                row.Transform.SetAsFirstSibling();
            }
            else if (isCompleted(row))
            {
                row.Transform.SetAsLastSibling();
            }
        }
    }
}
