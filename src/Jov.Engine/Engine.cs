namespace Jov.Engine;

/// <summary>Old name of <see cref="Runtime"/>, kept only until every caller has moved over.</summary>
public static class Engine
{
    /// <summary>See <see cref="Runtime.Current"/>.</summary>
    public static EngineContext Current => Runtime.Current;
}
