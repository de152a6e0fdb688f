namespace Jov.Game.Scripts.Core.Managers.Tools;

/// <summary>Save tuning (kind <c>SaveConfig</c>).</summary>
public sealed class JOVSaveConfig
{
    /// <summary>Seconds of real time between periodic cloud commits.</summary>
    public float SaveIntreval;
}
