namespace Jov.Engine.Application;

/// <summary>
/// The process-wide random generator. Integer draws exclude the upper bound; float draws include
/// both ends. The game never seeds it; tests may, for repeatable draws.
/// </summary>
public sealed class EngineRandom
{
    private Random _random = new();

    /// <summary>Restarts the sequence from a seed (tests only).</summary>
    public void InitState(int seed) => _random = new Random(seed);

    /// <summary>An integer in [min, max); returns min when max ≤ min.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (float)(_random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));
}
