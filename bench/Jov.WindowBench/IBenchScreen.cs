namespace Jov.WindowBench;

/// <summary>A screen the bench measures: opened once the player is signed in and the art is loaded.</summary>
internal interface IBenchScreen
{
    /// <summary>Opens the screen; <paramref name="pump"/> runs window frames until a condition holds.</summary>
    void Open(Jov.Engine.Raylib.Hosting.DesktopHost host, Action<Func<bool>> pump);

    /// <summary>A line saying what was on screen.</summary>
    string Describe();
}
