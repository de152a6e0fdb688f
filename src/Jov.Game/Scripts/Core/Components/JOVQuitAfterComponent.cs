using Jov.Engine;

namespace Jov.Game.Scripts.Core.Components;

/// <summary>Quits the application a number of real seconds after its first frame (time scale 0 does not hold it back).</summary>
public sealed class JOVQuitAfterComponent : JOVMonoBehaviour
{
    /// <summary>Real seconds to wait.</summary>
    public float Seconds { get; set; }

    /// <inheritdoc />
    protected override void OnFirstFrame() => WaitForSecondsRealtime(Seconds, Runtime.App.Quit);
}
