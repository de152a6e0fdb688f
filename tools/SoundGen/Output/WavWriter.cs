/*
 * Encodes a clip in memory as a 44-byte header followed by its samples, then puts it on disk
 * through a temporary file and a rename.
 */
using System.Buffers.Binary;
using SoundGen.Synthesis;

namespace SoundGen.Output;

/// <summary>Writes mono 16-bit PCM RIFF/WAVE files, atomically so a failed run never leaves a half-written clip.</summary>
public static class WavWriter
{
    private const short BitsPerSample = 16;
    private const short Channels = 1;

    public static byte[] Encode(AudioBuffer buffer)
    {
        var dataSize = buffer.Length * 2;
        var bytes = new byte[44 + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own 8-byte chunk header: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], buffer.SampleRate);
        // Bytes per second: 22050 Hz mono at 16 bits gives 44100.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], buffer.SampleRate * Channels * BitsPerSample / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], Channels * BitsPerSample / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);

        for (var i = 0; i < buffer.Length; i++)
        {
            // Clamping before scaling keeps the cast to short from overflowing; full scale maps to
            // 32767 and -32767.
            var value = Math.Round(Math.Clamp(buffer.Samples[i], -1.0, 1.0) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], (short)value);
        }

        return bytes;
    }

    public static void Write(string path, AudioBuffer buffer)
    {
        // The temporary file sits beside the target, so the move stays within one folder and
        // replaces the old clip only after the new one is completely written.
        var temp = path + ".tmp";
        File.WriteAllBytes(temp, Encode(buffer));
        File.Move(temp, path, overwrite: true);
    }
}
