using SkiaSharp;

namespace Jov.Tools.IconGen;

/// <summary>One lobby arena picture's look: sky, far hills, ground, the arena's stone, its banners, the glow behind it and what stands around it.</summary>
internal sealed record ArenaPictureTheme(SKColor SkyTop, SKColor SkyBottom, SKColor Hills, SKColor Ground, SKColor Stone, SKColor Banner, SKColor Glow, ArenaLandmark Landmark);
