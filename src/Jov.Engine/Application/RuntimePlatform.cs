namespace Jov.Engine.Application;

/// <summary>The platform the game runs on.</summary>
public enum RuntimePlatform
{
    Android,
    IOS,
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
}
