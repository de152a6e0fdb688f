using Jov.Engine.Scenes;

namespace Jov.Engine.UI;

/// <summary>
/// Clips the object's children to its rect, in drawing and in raycasts (the base of scroll views).
/// The object's own graphics are not clipped. Rotation is ignored: the clip is the rect's bounds.
/// </summary>
public sealed class RectMask : Component
{
}
