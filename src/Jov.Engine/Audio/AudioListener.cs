using Jov.Engine.Scenes;

namespace Jov.Engine.Audio;

/// <summary>
/// Marks the object that hears the game's sounds. Sound here is not positional, so the listener
/// carries no settings; a scene keeps one so that "who listens" has a place, as on a phone build.
/// </summary>
public sealed class AudioListener : Component
{
}
