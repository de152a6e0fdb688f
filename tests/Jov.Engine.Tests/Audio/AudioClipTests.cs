/*
 * Checks how an audio clip gets its name and length from a wave file, and what it refuses when
 * built by hand. A helper assembles wave files byte by byte, which lets the tests vary the data
 * size, stretch the format chunk or leave it out. A file that cannot be read still yields a clip,
 * only with a null length.
 */
using System.Buffers.Binary;
using Jov.Engine.Audio;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    // A PCM WAVE file: 16-bit mono at 22050 Hz (44100 bytes a second), with an odd-sized chunk
    // before the format so that the padding rule matters.
    private static byte[] Wave(int dataBytes, bool withFormat = true, int formatSize = 16)
    {
        using var stream = new MemoryStream();
        void Write(ReadOnlySpan<byte> bytes) => stream.Write(bytes);
        void UInt(uint value)
        {
            Span<byte> b = stackalloc byte[4];
            BinaryPrimitives.WriteUInt32LittleEndian(b, value);
            stream.Write(b);
        }
        void UShort(ushort value)
        {
            Span<byte> b = stackalloc byte[2];
            BinaryPrimitives.WriteUInt16LittleEndian(b, value);
            stream.Write(b);
        }

        Write("RIFF"u8);
        // The overall size is left at zero, so the length has to come from the chunks that follow.
        UInt(0);
        Write("WAVE"u8);
        Write("LIST"u8);
        // The chunk declares 3 bytes but takes up 4, since chunks are padded to an even size. A
        // reader that skips only 3 looks for the format chunk one byte too early.
        UInt(3);
        Write("abc\0"u8);
        if (withFormat)
        {
            Write("fmt "u8);
            UInt((uint)formatSize);
            // The fields are, in order: PCM format, one channel, samples per second, bytes per
            // second, bytes per sample frame and bits per sample.
            UShort(1);
            UShort(1);
            UInt(22050);
            UInt(44100);
            UShort(2);
            UShort(16);
            // A format size of 18 adds two zero bytes, so a reader must skip by the declared size
            // and not assume 16.
            for (var i = 16; i < formatSize; i++)
            {
                stream.WriteByte(0);
            }
        }
        Write("data"u8);
        UInt((uint)dataBytes);
        stream.Write(new byte[dataBytes]);
        return stream.ToArray();
    }

    /// <summary>
    /// The length is data bytes divided by 44100 bytes a second, so 22050 gives 0.5. Zero data
    /// bytes give a known length of 0, which is not the same as an unknown one.
    /// </summary>
    [Theory]
    [InlineData(44100, 16, 1f)]
    [InlineData(22050, 18, 0.5f)]
    [InlineData(0, 16, 0f)]
    public void The_length_of_a_wave_file_comes_from_its_header(int dataBytes, int formatSize, float seconds)
    {
        using var folder = new TempFolder();
        var path = folder.File("Coin.wav");
        File.WriteAllBytes(path, Wave(dataBytes, formatSize: formatSize));

        var clip = AudioClip.FromFile(path, streamed: true);

        Assert.Equal(("Coin", path, true), (clip.Name, clip.Path, clip.Streamed));
        Assert.Equal(seconds, clip.Length!.Value, 4);
    }

    /// <summary>
    /// The cut at 30 bytes falls inside the format chunk's size field: 12 bytes of RIFF header, 12
    /// of the padded LIST chunk and 4 of the chunk name end at 28.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "not a riff file", "OggS and then some bytes"u8.ToArray() },
        { "no format chunk", Wave(100, withFormat: false) },
        { "cut inside the header", Wave(100)[..30] },
        { "empty", Array.Empty<byte>() },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_file_whose_header_does_not_read_gives_a_clip_of_unknown_length(string why, byte[] bytes)
    {
        using var folder = new TempFolder();
        var path = folder.File("Odd.wav");
        File.WriteAllBytes(path, bytes);

        Assert.True(AudioClip.FromFile(path).Length is null, why);
        // A missing file is treated like an unreadable one and must not throw.
        Assert.Null(AudioClip.FromFile(folder.File("Missing.wav")).Length);
    }

    [Fact]
    public void A_clip_needs_a_name_a_path_and_a_length_that_is_not_negative()
    {
        Assert.Throws<ArgumentException>(() => new AudioClip("", "a.wav"));
        Assert.Throws<ArgumentException>(() => new AudioClip("A", ""));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("A", "a.wav", -1f));
        // NaN is tested apart from -1 because "less than zero" is false for it.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("A", "a.wav", float.NaN));
    }
}
