using Jov.Engine.Audio;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>The tuning of one music track.</summary>
public sealed class MusicConfig
{
    /// <summary>The track.</summary>
    public JOVMusicName MusicName;

    /// <summary>The looping source made for the track at load; none when its clip is missing.</summary>
    [JsonIgnore]
    public AudioSource? AudioSource;

    /// <summary>The track's base volume, 0 to 1.</summary>
    public float Volume;
}
