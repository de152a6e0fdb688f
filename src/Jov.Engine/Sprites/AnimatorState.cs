namespace Jov.Engine.Sprites;

/// <summary>
/// A named animation an <see cref="Animator"/> can play: tracks that run together, at a speed,
/// once or looping. When a non-looping state reaches its end it holds its last pose and calls
/// back, once per play: <see cref="OnEnd"/>, and the parameterless method named
/// <see cref="EndMethod"/> on every component of the animator's object that has one.
/// </summary>
public sealed class AnimatorState
{
    private string? _speedParameter;

    /// <summary>An empty state.</summary>
    public AnimatorState(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Hash = Animator.StringToHash(name);
    }

    /// <summary>The name <see cref="Animator.Play(string)"/> is given.</summary>
    public string Name { get; }

    /// <summary>The name's identifier.</summary>
    public int Hash { get; }

    /// <summary>The animated values.</summary>
    public List<IAnimatorTrack> Tracks { get; } = new();

    /// <summary>Whether the state starts over when it reaches its end.</summary>
    public bool Loop { get; set; }

    /// <summary>Playback speed (1 is as authored); negative speeds count as 0.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that multiplies <see cref="Speed"/> (an attack rate); ignored when null or not declared.</summary>
    public string? SpeedParameter
    {
        get => _speedParameter;
        set
        {
            _speedParameter = value;
            SpeedParameterHash = value is null ? 0 : Animator.StringToHash(value);
        }
    }

    /// <summary>The identifier of <see cref="SpeedParameter"/>, kept so the animator does not hash the name every frame.</summary>
    internal int SpeedParameterHash { get; private set; }

    /// <summary>Name of a parameterless method called on the animator's object when a non-looping play ends.</summary>
    public string? EndMethod { get; set; }

    /// <summary>Called when a non-looping play ends.</summary>
    public Action? OnEnd { get; set; }

    /// <summary>Seconds the state runs: the length of its longest track (0 without tracks).</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            var tracks = Tracks;
            for (var i = 0; i < tracks.Count; i++)
            {
                length = MathF.Max(length, tracks[i].Length);
            }
            return length;
        }
    }

    /// <summary>Adds a track and returns the state, for building states in one expression.</summary>
    public AnimatorState With(IAnimatorTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        Tracks.Add(track);
        return this;
    }
}
