using Jov.Engine.Scenes;

namespace Jov.Engine.UI;

/// <summary>
/// Settings shared by a UI subtree: an alpha multiplied into everything drawn below it, whether
/// its widgets accept input, and whether its graphics can be hit at all.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity from 0 to 1, multiplied with every ancestor group's; 0 skips drawing the subtree.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons and sliders in the subtree ignore the pointer and show as disabled.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, no graphic in the subtree is hit by a raycast, so the pointer falls through.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>True when no group on the object or its ancestors turns interaction off.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { IsDestroyed: false, Interactable: false })
                {
                    return false;
                }
            }
        }
        return true;
    }
}
