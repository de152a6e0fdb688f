/*
 * Checks that the two ways of loading assets give the same result: GameAssetLoader and
 * GameAudioLoader writing straight into a registry, and GameAssetSet.Read followed by AddTo. Fill
 * prepares one of four folder states, both ways run on that same folder, and each gets its own
 * registry and RecordedLog. The logs are then compared line by line and the registries through the
 * text that Describe makes of them.
 */
using Jov.Engine.Audio;
using Jov.Engine.Diagnostics;
using Jov.Engine.Rendering;
using Jov.Engine.Resources;
using Jov.Game.Loading;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Loading;

public sealed class GameAssetSetTests : IDisposable
{
    private readonly TempDataFolder _assets = new();
    private readonly AssetFiles _files;

    public GameAssetSetTests() => _files = new AssetFiles(_assets.Path);

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// These names select the branches in Fill; a name it does not know gets the complete set of
    /// files.
    /// </summary>
    public static TheoryData<string> Folders() => new() { "complete", "damaged", "no audio", "empty" };

    // Read on a worker, added on the main thread: the registry and the warnings are those of loading straight in.
    [Theory]
    [MemberData(nameof(Folders))]
    public async Task Assets_read_ahead_on_a_worker_register_and_warn_exactly_as_loading_straight_into_the_game(string folder)
    {
        Fill(folder);
        var (direct, directLog) = (new ResourceRegistry(), new RecordedLog());
        GameAssetLoader.Load(direct, directLog.Log, _assets.Path);
        // Icons before audio: the log lines are compared in sequence, so swapping these two calls
        // would change the expected order.
        GameAudioLoader.Load(direct, directLog.Log, _assets.Path);

        var set = await Task.Run(() => GameAssetSet.Read(_assets.Path));
        var (staged, stagedLog) = (new ResourceRegistry(), new RecordedLog());
        set.AddTo(staged, stagedLog.Log);

        Assert.Equal(directLog.Lines, stagedLog.Lines);
        Assert.Equal(Describe(direct), Describe(staged));
        // Holds for the empty folder too, where two registries with nothing in them would
        // otherwise compare as equal.
        Assert.NotNull(staged.Load<AudioMixer>(JOVSoundManager.MIXER_PATH));
    }

    private void Fill(string folder)
    {
        if (folder == "empty")
        {
            return;
        }
        _files.Png("Icons/Characters/Archer.png", 256, 128);
        _files.Png("Icons/Cards/Summon.png", 64, 64);
        // Label 1002 names a sprite that has no file, so even the complete folder exercises an
        // unresolved entry.
        _files.Write($"{GameAssetLoader.LIBRARIES_FOLDER}/Characters.json", """
            {"ResourcePath":"Icons/Characters/CharacterLibrary","Entries":[{"Category":"Icons","Label":"1001","Sprite":"Icons/Characters/Archer"},{"Category":"Icons","Label":"1002","Sprite":"Icons/Characters/Nobody"}]}
            """u8.ToArray());
        if (folder == "damaged")
        {
            _files.Write("Icons/Cards/Broken.png", "not a png"u8.ToArray());
            _files.Write($"{GameAssetLoader.LIBRARIES_FOLDER}/Cards.json", "{\"ResourcePath\":"u8.ToArray());
        }
        if (folder != "no audio")
        {
            _files.Wave("Audio/SFX/Pop.wav", 1600);
            _files.Wave("Audio/UI/Tick.wav", 1600);
            _files.Wave("Audio/Music/Song.wav", 1600);
        }
    }

    /// <summary>
    /// Flattens a registry to text in the order it returns its contents, so a difference in order
    /// fails the comparison as well. A missing library or mixer adds no lines, and a label without
    /// a sprite ends at its equals sign.
    /// </summary>
    private static string Describe(ResourceRegistry resources)
    {
        var sprites = resources.LoadAll<Sprite>(GameAssetLoader.ICONS_FOLDER).Select(s => $"{s.Name} {s.Texture.Width}x{s.Texture.Height}");
        var library = resources.Load<SpriteLibrary>("Icons/Characters/CharacterLibrary");
        var entries = library is null ? [] : library.GetCategoryNames().SelectMany(c => library.GetCategoryLabelNames(c).Select(l => $"{c}/{l}={library.GetSprite(c, l)?.Name}"));
        var clips = JOVSoundManager.SoundFolders.Append(JOVSoundManager.MUSIC_FOLDER)
            .SelectMany(f => resources.LoadAll<AudioClip>(f)).Select(c => $"{c.Name} {c.Length} {c.Streamed}");
        var groups = resources.Load<AudioMixer>(JOVSoundManager.MIXER_PATH)?.Groups.Select(g => g.Name) ?? [];
        return string.Join("\n", sprites.Concat(entries).Concat(clips).Concat(groups));
    }

    private sealed class RecordedLog
    {
        /// <summary>
        /// The Log initializer runs before this constructor body, so there is a log to subscribe
        /// to.
        /// </summary>
        public RecordedLog() => Log.Written += entry => Lines.Add($"{entry.Level}: {entry.Message}");

        public EngineLog Log { get; } = new();

        public List<string> Lines { get; } = new();
    }
}
