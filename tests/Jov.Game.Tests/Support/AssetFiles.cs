/*
 * Builds minimal PNG and WAV files in memory for tests that need assets of a chosen size or
 * length. Png and Wave fill in the header fields and leave the remaining bytes zero, then Write
 * stores the result under the root folder, creating subfolders and replacing an existing file.
 */
using System.Buffers.Binary;

namespace Jov.Game.Tests.Support;

/// <summary>Writes asset files into a folder with just the bytes the loaders read.</summary>
public sealed class AssetFiles
{
    private readonly string _root;

    public AssetFiles(string root) => _root = root;

    // Signature, IHDR length and type, then width and height: all the loader reads.
    public void Png(string relative, int width, int height)
    {
        // 8 signature, 4 length, 4 type, 13 data and 4 checksum bytes; those after the height stay
        // zero.
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        Write(relative, bytes);
    }

    // A 16-bit mono PCM file at 8000 Hz: 16000 bytes a second.
    public void Wave(string relative, int dataBytes)
    {
        // A 44-byte header, then silence: 16000 data bytes make one second, a 16044-byte file and
        // a RIFF size of 16036, which leaves out the first 8 bytes.
        var bytes = new byte[44 + dataBytes];
        "RIFF"u8.CopyTo(bytes);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), (uint)(36 + dataBytes));
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(22), 1);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(24), 8000);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(28), 16000);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(32), 2);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(34), 16);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(40), (uint)dataBytes);
        Write(relative, bytes);
    }

    public void Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
