using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Jov.Engine.Raylib.Audio;

/// <summary>A music stream, decoded a little at a time while it plays.</summary>
internal sealed class RaylibStream
{
    private Music _music;

    public RaylibStream(Music music) => _music = music;

    public bool IsUnloaded { get; private set; }

    public bool IsPlaying => !IsUnloaded && Rl.IsMusicStreamPlaying(_music);

    /// <summary>Plays from the start; a stream that does not loop stops by itself at its end.</summary>
    public void Play(bool loop)
    {
        _music.Looping = loop;
        Rl.StopMusicStream(_music);
        Rl.PlayMusicStream(_music);
    }

    public void Stop() => Rl.StopMusicStream(_music);

    public void SetParameters(float volume, float pitch)
    {
        Rl.SetMusicVolume(_music, volume);
        Rl.SetMusicPitch(_music, pitch);
    }

    /// <summary>Feeds the device; call every frame while playing.</summary>
    public void Update() => Rl.UpdateMusicStream(_music);

    public void Unload()
    {
        if (!IsUnloaded)
        {
            IsUnloaded = true;
            Rl.UnloadMusicStream(_music);
        }
    }
}
