namespace Jov.Engine.Hosting;

/// <summary>
/// Engine-level work that advances once per frame without being a behaviour (the tween runner).
/// The host ticks every registered system right after routines and before the late-frame hooks,
/// so late hooks see this frame's animated values and drawing never advances anything.
/// </summary>
public interface IFrameSystem
{
    /// <summary>Advances the system by the frame the clock has just begun.</summary>
    void Tick();
}
