namespace Jov.Game.Scripts.Gamelogic.Core;

/// <summary>A component for trying things out in a scene; it holds one setting and does nothing with it.</summary>
public sealed class JOVTesterComponent : JOVLogicMonoBehaviour
{
    /// <summary>The tester's scale setting (default 5).</summary>
    public float Scale { get; set; } = 5f;
}
