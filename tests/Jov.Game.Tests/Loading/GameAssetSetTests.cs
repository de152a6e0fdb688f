using System.Buffers.Binary;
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

    public void Dispose() => _assets.Dispose();

    public static TheoryData<string> Folders() => new() { "complete", "damaged", "no audio", "empty" };

    // Read on a worker, added on the main thread: the registry and the warnings are those of loading straight in.
    [Theory]
    [MemberData(nameof(Folders))]
    public async Task Assets_read_ahead_on_a_worker_register_and_warn_exactly_as_loading_straight_into_the_game(string folder)
    {
        Fill(folder);
        var (direct, directLog) = (new ResourceRegistry(), new RecordedLog());
        GameAssetLoader.Load(direct, directLog.Log, _assets.Path);
        GameAudioLoader.Load(direct, directLog.Log, _assets.Path);

        var set = await Task.Run(() => GameAssetSet.Read(_assets.Path));
        var (staged, stagedLog) = (new ResourceRegistry(), new RecordedLog());
        set.AddTo(staged, stagedLog.Log);

        Assert.Equal(directLog.Lines, stagedLog.Lines);
        Assert.Equal(Describe(direct), Describe(staged));
        Assert.NotNull(staged.Load<AudioMixer>(JOVSoundManager.MIXER_PATH));
    }

    private void Fill(string folder)
    {
        if (folder == "empty")
        {
            return;
        }
        Png("Icons/Characters/Archer.png", 256, 128);
        Png("Icons/Cards/Summon.png", 64, 64);
        Write($"{GameAssetLoader.LIBRARIES_FOLDER}/Characters.json", """
            {"ResourcePath":"Icons/Characters/CharacterLibrary","Entries":[{"Category":"Icons","Label":"1001","Sprite":"Icons/Characters/Archer"},{"Category":"Icons","Label":"1002","Sprite":"Icons/Characters/Nobody"}]}
            """u8.ToArray());
        if (folder == "damaged")
        {
            Write("Icons/Cards/Broken.png", "not a png"u8.ToArray());
            Write($"{GameAssetLoader.LIBRARIES_FOLDER}/Cards.json", "{\"ResourcePath\":"u8.ToArray());
        }
        if (folder != "no audio")
        {
            Wave("Audio/SFX/Pop.wav");
            Wave("Audio/UI/Tick.wav");
            Wave("Audio/Music/Song.wav");
        }
    }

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

    // Signature, IHDR length and type, then width and height: all the loader reads.
    private void Png(string relative, int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        Write(relative, bytes);
    }

    // A 16-bit mono PCM file at 8000 Hz, a tenth of a second long.
    private void Wave(string relative)
    {
        const int DataBytes = 1600;
        var bytes = new byte[44 + DataBytes];
        "RIFF"u8.CopyTo(bytes);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), 36 + DataBytes);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(22), 1);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(24), 8000);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(28), 16000);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(32), 2);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(34), 16);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(40), DataBytes);
        Write(relative, bytes);
    }

    private void Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(_assets.Path, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    private sealed class RecordedLog
    {
        public RecordedLog() => Log.Written += entry => Lines.Add($"{entry.Level}: {entry.Message}");

        public EngineLog Log { get; } = new();

        public List<string> Lines { get; } = new();
    }
}
