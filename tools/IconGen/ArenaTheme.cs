using SkiaSharp;

namespace Jov.Tools.IconGen;

/// <summary>The colours of one arena look: the ground around the arena, its floor, its stone rim and optional glowing cracks.</summary>
internal sealed record ArenaTheme(SKColor OuterTop, SKColor OuterBottom, SKColor FloorCentre, SKColor FloorEdge, SKColor Rim, SKColor Speckle, SKColor? Cracks);
