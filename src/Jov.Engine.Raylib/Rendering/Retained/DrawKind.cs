namespace Jov.Engine.Raylib.Rendering.Retained;

/// <summary>What a recorded <see cref="DrawCommand"/> draws: one per drawing call of the renderer.</summary>
public enum DrawKind : byte
{
    FillRect,
    FillRoundedRect,
    FillGradientRect,
    StrokeRoundedRect,
    FillCircle,
    FillRing,
    DrawLine,
    DrawTexture,
    DrawText,
    DrawOutlinedText,
    PushClip,
    PopClip,
}
