using Jov.Engine.Audio;
using Jov.Engine.Diagnostics;
using Jov.Engine.Resources;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Loading;

/// <summary>
/// Registers the game's mixer and its sound clips: every WAV at Assets/Audio/&lt;Folder&gt;/&lt;Name&gt;.wav
/// becomes a clip at "&lt;Folder&gt;/&lt;Name&gt;" for the folders "SFX", "UI" and "Music" (music plays as a
/// stream). Only the file headers are read here; a missing folder is logged as a warning and the
/// game runs on without those sounds.
/// </summary>
public static class GameAudioLoader
{
    /// <summary>Folder of the clips inside the assets folder.</summary>
    public const string AUDIO_FOLDER = "Audio";

    /// <summary>Registers the mixer and the clips found under <paramref name="assetsDirectory"/>.</summary>
    public static void Load(ResourceRegistry resources, EngineLog log, string assetsDirectory)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(assetsDirectory);
        resources.Register(JOVSoundManager.MIXER_PATH, GameAudioMixer.Build());
        var audio = Path.Combine(assetsDirectory, AUDIO_FOLDER);
        foreach (var folder in JOVSoundManager.SoundFolders.Append(JOVSoundManager.MUSIC_FOLDER))
        {
            var directory = Path.Combine(audio, folder);
            if (!Directory.Exists(directory))
            {
                log.Warning($"Sound folder '{directory}' is missing; the game runs without its sounds.");
                continue;
            }
            var streamed = folder == JOVSoundManager.MUSIC_FOLDER;
            foreach (var file in Directory.GetFiles(directory, "*.wav").OrderBy(f => f, StringComparer.Ordinal))
            {
                resources.Register($"{folder}/{Path.GetFileNameWithoutExtension(file)}", AudioClip.FromFile(file, streamed));
            }
        }
    }
}
