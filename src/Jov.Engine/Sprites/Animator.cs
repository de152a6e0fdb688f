using System.Reflection;
using System.Runtime.InteropServices;
using System.Runtime.ExceptionServices;
using Jov.Engine.Scenes;

namespace Jov.Engine.Sprites;

/// <summary>
/// Plays one <see cref="AnimatorState"/> at a time on its object and the objects below it,
/// advanced each frame on scaled time (a time scale of 0 freezes it). The first state added is
/// the default one, entered whenever the animator is enabled or rebound. Parameters are declared
/// with their type; bool parameters drive <see cref="AnimatorTransition"/>s and float parameters
/// can scale a state's speed. Unknown states and parameters are logged and ignored.
/// </summary>
public sealed class Animator : Behaviour
{
    // Time summed from frame deltas can fall a hair short of a state's exact length.
    private const float TimeSlack = 1e-5f;
    private const int RecentTargets = 8;

    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly Dictionary<int, float> _values = new();
    // Each with the identifiers of its parameter and states, hashed once rather than every frame.
    private readonly List<(AnimatorTransition Transition, int ParameterHash, int FromHash, int ToHash)> _transitions = new();
    private readonly Dictionary<string, SceneObject?> _targets = new(StringComparer.Ordinal);
    // The last targets found, by the path string itself: tracks pass the same string every frame,
    // and telling it by reference is cheaper than hashing it for the map.
    private readonly (string Path, SceneObject? Target)[] _recentTargets = new (string, SceneObject?)[RecentTargets];
    private int _recentCount;
    private AnimatorState? _current;
    private float _time;
    private bool _ended;

    /// <summary>The identifier of a state or parameter name (stable across runs).</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // FNV-1a over the UTF-16 units: cheap, and the same in every process.
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }
        return unchecked((int)hash);
    }

    /// <summary>The states, default first.</summary>
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>The declared parameters.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>The state playing now, or null before any state is entered.</summary>
    public AnimatorState? CurrentState => _current;

    /// <summary>Seconds into the current state (held at its length once a non-looping state has ended).</summary>
    public float StateTime => _time;

    /// <summary>True once the current non-looping state has reached its end.</summary>
    public bool HasEnded => _ended;

    /// <summary>Adds a state; the first one added is the default. Names must be unique.</summary>
    public void AddState(AnimatorState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (FindState(state.Hash) is not null)
        {
            throw new ArgumentException($"The animator already has a state named '{state.Name}'.", nameof(state));
        }
        _states.Add(state);
        if (_current is null && Owner is not null && IsActiveAndEnabled)
        {
            // Built after being enabled: the default state starts now rather than a frame late.
            Enter(state);
        }
    }

    /// <summary>Declares a parameter with the value it starts from and returns to on <see cref="Rebind"/>.</summary>
    public void AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        var parameter = new AnimatorParameter(name, type, defaultValue);
        if (FindParameter(parameter.Hash) is not null)
        {
            throw new ArgumentException($"The animator already has a parameter named '{name}'.", nameof(name));
        }
        _parameters.Add(parameter);
        _values[parameter.Hash] = defaultValue;
    }

    /// <summary>Adds a transition, tested after those added before it.</summary>
    public void AddTransition(AnimatorTransition transition)
    {
        ArgumentNullException.ThrowIfNull(transition);
        _transitions.Add((transition, StringToHash(transition.Parameter),
            transition.From is null ? 0 : StringToHash(transition.From), StringToHash(transition.To)));
    }

    /// <summary>True when a parameter of the type has a name with the given identifier.</summary>
    public bool HasParameter(int hash, AnimatorParameterType type) => FindParameter(hash) is { } p && p.Type == type;

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => Set(StringToHash(name), name, AnimatorParameterType.Float, value);

    /// <summary>Sets a float parameter by identifier.</summary>
    public void SetFloat(int hash, float value) => Set(hash, null, AnimatorParameterType.Float, value);

    /// <summary>A float parameter's value; 0 for an unknown one.</summary>
    public float GetFloat(string name) => Get(StringToHash(name), name, AnimatorParameterType.Float);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => Set(StringToHash(name), name, AnimatorParameterType.Bool, value ? 1f : 0f);

    /// <summary>Sets a bool parameter by identifier.</summary>
    public void SetBool(int hash, bool value) => Set(hash, null, AnimatorParameterType.Bool, value ? 1f : 0f);

    /// <summary>A bool parameter's value; false for an unknown one.</summary>
    public bool GetBool(string name) => Get(StringToHash(name), name, AnimatorParameterType.Bool) != 0f;

    /// <summary>
    /// Plays a state from its start (also when it is already playing) and shows its first pose at
    /// once. Returns false, after logging a warning, when there is no such state.
    /// </summary>
    public bool Play(string name) => Play(StringToHash(name), name);

    /// <summary>Plays a state by identifier (see <see cref="Play(string)"/>).</summary>
    public bool Play(int hash) => Play(hash, null);

    /// <summary>Back to the initial state: targets are looked up again, parameters return to their defaults and the default state starts.</summary>
    public void Rebind()
    {
        _targets.Clear();
        Array.Clear(_recentTargets);
        _recentCount = 0;
        foreach (var p in _parameters)
        {
            _values[p.Hash] = p.DefaultValue;
        }
        _current = null;
        if (_states.Count > 0)
        {
            Enter(_states[0]);
        }
    }

    /// <summary>
    /// Advances the current state by a number of seconds (0 just applies the current pose): takes
    /// a transition whose condition holds, moves the time, applies every track and, when a
    /// non-looping state reaches its end, calls it back. An ended state writes nothing further.
    /// </summary>
    public void Update(float deltaTime)
    {
        if (_current is null)
        {
            // States added after the animator was enabled: start the default one now.
            if (_states.Count == 0)
            {
                return;
            }
            Enter(_states[0]);
        }
        TakeTransition();
        if (_ended)
        {
            // An ended state has applied its last pose; writing it again would fight code that moves on.
            return;
        }
        var state = _current!;
        var length = state.Length;
        _time += MathF.Max(0f, deltaTime) * SpeedOf(state);
        if (state.Loop)
        {
            if (length > 0f && _time >= length - TimeSlack)
            {
                var wrapped = _time % length;
                _time = wrapped >= length - TimeSlack ? 0f : wrapped;
            }
        }
        else if (_time >= length - TimeSlack)
        {
            _time = length;
            _ended = true;
            ApplyPose(state, _time);
            NotifyEnd(state);
            return;
        }
        ApplyPose(state, _time);
    }

    /// <summary>The object at a '/'-separated path below the animator's object ("" for the object itself), looked up once until <see cref="Rebind"/>.</summary>
    public SceneObject? FindTarget(string path)
    {
        if (path.Length == 0)
        {
            return Owner;
        }
        var slot = -1;
        for (var i = 0; i < _recentCount; i++)
        {
            ref var recent = ref _recentTargets[i];
            if (ReferenceEquals(recent.Path, path))
            {
                if (recent.Target is null || !recent.Target.IsDestroyed)
                {
                    return recent.Target;
                }
                slot = i;
                break;
            }
        }
        if (!_targets.TryGetValue(path, out var target) || (target is not null && target.IsDestroyed))
        {
            target = Owner.Find(path);
            _targets[path] = target;
        }
        if (slot < 0 && _recentCount < RecentTargets)
        {
            slot = _recentCount++;
        }
        if (slot >= 0)
        {
            _recentTargets[slot] = (path, target);
        }
        return target;
    }

    /// <inheritdoc />
    protected internal override void OnEnabled() => Rebind();

    /// <inheritdoc />
    protected internal override void OnFrame() => Update(Owner.World.Context.Clock.DeltaTime);

    private bool Play(int hash, string? name)
    {
        if (FindState(hash) is not { } state)
        {
            Warn($"has no state {Describe(hash, name)}");
            return false;
        }
        Enter(state);
        return true;
    }

    private void Enter(AnimatorState state)
    {
        _current = state;
        _time = 0f;
        _ended = false;
        ApplyPose(state, 0f);
    }

    private void TakeTransition()
    {
        var current = _current!;
        foreach (var (t, parameterHash, fromHash, toHash) in CollectionsMarshal.AsSpan(_transitions))
        {
            // Names are compared only when their identifiers match, which the same name always does.
            if ((t.From is null || (fromHash == current.Hash && t.From == current.Name))
                && (toHash != current.Hash || t.To != current.Name)
                && _values.TryGetValue(parameterHash, out var v) && (v != 0f) == t.When)
            {
                Play(toHash, t.To);
                return;
            }
        }
    }

    private float SpeedOf(AnimatorState state)
    {
        var speed = MathF.Max(0f, state.Speed);
        if (state.SpeedParameter is not null && FindParameter(state.SpeedParameterHash) is { Type: AnimatorParameterType.Float } p)
        {
            speed *= MathF.Max(0f, _values[p.Hash]);
        }
        return speed;
    }

    private void ApplyPose(AnimatorState state, float time)
    {
        var tracks = state.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            track.Apply(this, MathF.Min(time, track.Length));
        }
    }

    private void NotifyEnd(AnimatorState state)
    {
        state.OnEnd?.Invoke();
        if (state.EndMethod is not { } method || Owner.IsDestroyed)
        {
            return;
        }
        var received = false;
        foreach (var component in Owner.Components.ToArray())
        {
            var m = component.GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (m is not null && !component.IsDestroyed)
            {
                received = true;
                try
                {
                    m.Invoke(component, null);
                }
                catch (TargetInvocationException ex) when (ex.InnerException is not null)
                {
                    // Report the receiver's own failure, not the reflection wrapper.
                    ExceptionDispatchInfo.Throw(ex.InnerException);
                }
            }
        }
        if (!received)
        {
            Warn($"state '{state.Name}' calls '{method}', which no component of the object has");
        }
    }

    private void Set(int hash, string? name, AnimatorParameterType type, float value)
    {
        if (FindParameter(hash) is not { } p || p.Type != type)
        {
            Warn($"has no {type.ToString().ToLowerInvariant()} parameter {Describe(hash, name)}");
            return;
        }
        _values[hash] = value;
    }

    private float Get(int hash, string name, AnimatorParameterType type)
    {
        if (FindParameter(hash) is not { } p || p.Type != type)
        {
            Warn($"has no {type.ToString().ToLowerInvariant()} parameter {Describe(hash, name)}");
            return 0f;
        }
        return _values[hash];
    }

    private AnimatorState? FindState(int hash)
    {
        foreach (var s in _states)
        {
            if (s.Hash == hash)
            {
                return s;
            }
        }
        return null;
    }

    private AnimatorParameter? FindParameter(int hash)
    {
        foreach (var p in _parameters)
        {
            if (p.Hash == hash)
            {
                return p;
            }
        }
        return null;
    }

    private static string Describe(int hash, string? name) => name is null ? $"with identifier {hash}" : $"'{name}'";

    private void Warn(string what) => Owner.World.Context.Log.Warning($"Animator on '{Owner.Name}' {what}.");
}
