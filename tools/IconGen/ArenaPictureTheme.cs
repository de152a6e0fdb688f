using SkiaSharp;

namespace Jov.Tools.IconGen;

/// <summary>The colours of one lobby arena picture: sky, far hills, ground, the arena's stone and its banners.</summary>
internal sealed record ArenaPictureTheme(SKColor SkyTop, SKColor SkyBottom, SKColor Hills, SKColor Ground, SKColor Stone, SKColor Banner, SKColor Glow);
