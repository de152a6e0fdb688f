using System.Buffers.Binary;

namespace Jov.Engine.Rendering;

/// <summary>
/// An image file known by path and pixel size. The drawing backend loads the pixels on first use;
/// the engine itself only reads the size (from the PNG header), so nothing here needs a window.
/// </summary>
public sealed class Texture
{
    /// <summary>Describes an image of known size.</summary>
    public Texture(string path, int width, int height)
    {
        Path = path;
        Width = width;
        Height = height;
    }

    /// <summary>The image file's full path; also the backend's cache key.</summary>
    public string Path { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Describes a PNG file, reading its size from the header.</summary>
    public static Texture FromPng(string path)
    {
        Span<byte> header = stackalloc byte[24];
        using (var stream = File.OpenRead(path))
        {
            stream.ReadExactly(header);
        }
        // Signature (8), IHDR length and type (8), then big-endian width and height.
        if (header[1] != (byte)'P' || header[2] != (byte)'N' || header[3] != (byte)'G')
        {
            throw new InvalidDataException($"'{path}' is not a PNG file.");
        }
        var width = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
        var height = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        return new Texture(path, width, height);
    }
}
