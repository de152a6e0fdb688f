namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>The sound tuning (remote configuration kind <c>SoundConfig</c>).</summary>
public sealed class JOVSoundConfig
{
    /// <summary>One row per music track.</summary>
    public MusicConfig[]? MusicConfigs;

    /// <summary>One row per sound effect; after loading, the lookup table with a row for every effect.</summary>
    public SoundConfig[]? SoundConfigs;
}
