using Jov.Engine.Rendering;

namespace Jov.Game.Scenes.Theme;

/// <summary>The game's colours, in one place so every screen matches.</summary>
public static class Palette
{
    public static readonly Color BackgroundTop = Color.Hex("#2A1B5E");
    public static readonly Color BackgroundBottom = Color.Hex("#0E0A24");
    public static readonly Color PanelFill = Color.Hex("#F6EEDCFF");
    public static readonly Color PanelEdge = Color.Hex("#6B4A2B");
    public static readonly Color PanelDark = Color.Hex("#1E1640E6");
    public static readonly Color Gold = Color.Hex("#FFD35A");
    public static readonly Color GoldDeep = Color.Hex("#E89B1C");
    public static readonly Color TextLight = Color.Hex("#FFFFFF");
    public static readonly Color TextMuted = Color.Hex("#C9BFF0");
    public static readonly Color TextDark = Color.Hex("#3A2616");
    public static readonly Color Outline = Color.Hex("#1A1030");
    public static readonly Color ButtonGreen = Color.Hex("#52C43C");
    public static readonly Color ButtonGreenDeep = Color.Hex("#2E8A22");
    public static readonly Color ButtonBlue = Color.Hex("#3C8FE0");
    public static readonly Color ButtonBlueDeep = Color.Hex("#2160A8");
    public static readonly Color ButtonRed = Color.Hex("#E0503C");
    public static readonly Color ButtonRedDeep = Color.Hex("#A8302A");
    public static readonly Color BarTrack = Color.Hex("#0B0820B0");
    public static readonly Color BarFillTop = Color.Hex("#8CF06A");
    public static readonly Color BarFillBottom = Color.Hex("#38B02A");
    public static readonly Color Shadow = Color.Hex("#00000066");
    public static readonly Color Glow = Color.Hex("#8E7CFF55");
}
