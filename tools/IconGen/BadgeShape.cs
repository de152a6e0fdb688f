/*
 * Selects BadgePainter's outline and, for Card, a different default glyph box.
 */
namespace Jov.Tools.IconGen;

internal enum BadgeShape
{
    Circle,
    Card,
    RoundedSquare,
}
