using System.Buffers.Binary;

namespace Jov.Engine.Audio;

/// <summary>Reads the playing time of a RIFF/WAVE file from its format and data chunks, without decoding it.</summary>
internal static class WaveHeader
{
    private const int ChunkHeaderSize = 8;

    /// <summary>True with the length in seconds when the file is a readable WAVE file with a data chunk.</summary>
    public static bool TryReadLength(string path, out float seconds)
    {
        seconds = 0f;
        try
        {
            using var stream = File.OpenRead(path);
            return TryReadLength(stream, out seconds);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>As <see cref="TryReadLength(string, out float)"/> on an open stream.</summary>
    public static bool TryReadLength(Stream stream, out float seconds)
    {
        seconds = 0f;
        Span<byte> header = stackalloc byte[12];
        if (!ReadExactly(stream, header) || !header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("WAVE"u8))
        {
            return false;
        }
        uint byteRate = 0;
        Span<byte> chunk = stackalloc byte[ChunkHeaderSize];
        Span<byte> format = stackalloc byte[16];
        while (ReadExactly(stream, chunk))
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < format.Length || !ReadExactly(stream, format))
                {
                    return false;
                }
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(format[8..]);
                Skip(stream, size - (uint)format.Length + (size & 1));
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (byteRate == 0)
                {
                    return false;
                }
                seconds = (float)(size / (double)byteRate);
                return true;
            }
            else
            {
                // Chunks are padded to an even size.
                Skip(stream, size + (size & 1));
            }
        }
        return false;
    }

    private static bool ReadExactly(Stream stream, Span<byte> buffer)
    {
        var read = 0;
        while (read < buffer.Length)
        {
            var n = stream.Read(buffer[read..]);
            if (n == 0)
            {
                return false;
            }
            read += n;
        }
        return true;
    }

    private static void Skip(Stream stream, uint count) => stream.Seek(count, SeekOrigin.Current);
}
