using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Jov.Engine.Raylib.Audio;

/// <summary>
/// A loaded clip and the aliases that let it overlap itself. Aliases share the clip's samples, so
/// a voice costs only a playback cursor; they are made when plays first overlap.
/// </summary>
internal sealed class RaylibSound
{
    private readonly Sound _clip;
    private readonly List<Sound> _aliases = new();
    private readonly int _maxVoices;
    private int _nextCut;

    public RaylibSound(Sound clip, int maxVoices)
    {
        _clip = clip;
        _maxVoices = Math.Max(1, maxVoices);
    }

    public bool IsUnloaded { get; private set; }

    /// <summary>A voice free to play; when all are busy, each call cuts the next one in turn.</summary>
    public Sound NextVoice()
    {
        if (!Rl.IsSoundPlaying(_clip))
        {
            return _clip;
        }
        foreach (var alias in _aliases)
        {
            if (!Rl.IsSoundPlaying(alias))
            {
                return alias;
            }
        }
        if (_aliases.Count < _maxVoices - 1)
        {
            var alias = Rl.LoadSoundAlias(_clip);
            _aliases.Add(alias);
            return alias;
        }
        _nextCut = (_nextCut + 1) % _maxVoices;
        return _nextCut == 0 ? _clip : _aliases[_nextCut - 1];
    }

    public void StopAll()
    {
        Rl.StopSound(_clip);
        foreach (var alias in _aliases)
        {
            Rl.StopSound(alias);
        }
    }

    public void Unload()
    {
        if (IsUnloaded)
        {
            return;
        }
        IsUnloaded = true;
        // Aliases go first: they point into the clip's buffer.
        foreach (var alias in _aliases)
        {
            Rl.UnloadSoundAlias(alias);
        }
        _aliases.Clear();
        Rl.UnloadSound(_clip);
    }
}
