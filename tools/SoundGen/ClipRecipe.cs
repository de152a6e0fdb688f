using SoundGen.Synthesis;

namespace SoundGen;

/// <param name="Folder">Subfolder of the audio assets: "SFX", "UI" or "Music".</param>
/// <param name="Loops">Music and other clips that are played on repeat and must join end to start without a click.</param>
public sealed record ClipRecipe(string Name, string Folder, Func<AudioBuffer> Render, bool Loops);
