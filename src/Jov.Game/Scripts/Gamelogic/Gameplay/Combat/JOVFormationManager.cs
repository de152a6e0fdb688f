using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat;

/// <summary>
/// Arranges one side's units in rows in front of its spawn point: one line per line priority (lower
/// first), a line wraps into further rows when it grows too wide for the board, and every row is
/// centred on the spawn point. The player's later rows lie toward +y, the opponent's toward -y.
/// </summary>
public static class JOVFormationManager
{
    /// <summary>Sends every unit of the list to its place in the formation around <paramref name="pivotPoint"/>.</summary>
    public static void PlaceIntoFormation(List<JOVCombatCharacterComponent>? characters, Transform? pivotPoint, RectF boardBorders, bool isAI)
    {
        if (characters is null || characters.Count == 0 || pivotPoint is null || pivotPoint.Owner.IsDestroyed)
        {
            return;
        }
        var pivot = pivotPoint.Position;
        var groups = new SortedDictionary<int, List<JOVCombatCharacterComponent>>();
        foreach (var unit in characters)
        {
            if (!Component.Exists(unit))
            {
                continue;
            }
            if (!groups.TryGetValue(unit.Priority, out var group))
            {
                group = [];
                groups.Add(unit.Priority, group);
            }
            group.Add(unit);
        }
        var cx = pivot.X;
        var y = pivot.Y;
        var right = boardBorders.X + boardBorders.Width;
        var row = new List<JOVCombatCharacterComponent>();
        foreach (var group in groups.Values)
        {
            row.Clear();
            var x = cx;
            var depth = 0f;
            foreach (var unit in group)
            {
                var size = unit.Size;
                if ((x + size) / 1.7f > right)
                {
                    CenterRow(row, cx, y, pivot.Z);
                    row.Clear();
                    y = Advance(y, depth, isAI);
                    depth = 0f;
                    x = cx;
                }
                row.Add(unit);
                depth = MathF.Max(depth, unit.Height);
                x += size;
            }
            CenterRow(row, cx, y, pivot.Z);
            y = Advance(y, depth, isAI);
        }
    }

    private static float Advance(float y, float depth, bool isAI) => isAI ? y - depth : y + depth;

    // The row's units stand side by side, touching, with the row's middle at the pivot's x.
    private static void CenterRow(List<JOVCombatCharacterComponent> row, float cx, float y, float z)
    {
        if (row.Count == 0)
        {
            return;
        }
        var width = 0f;
        foreach (var unit in row)
        {
            width += unit.Size;
        }
        var x = cx - width / 2f;
        foreach (var unit in row)
        {
            var size = unit.Size;
            unit.MoveInFormation(new Vector3(x + size / 2f, y, z));
            x += size;
        }
    }
}
