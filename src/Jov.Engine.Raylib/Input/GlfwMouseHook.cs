using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Rl = Raylib_cs.Raylib;

namespace Jov.Engine.Raylib.Input;

/// <summary>
/// Hears the window library's mouse-button events as they arrive, before raylib folds them into
/// one state per frame (which loses a press and release that land in the same frame). Raylib links
/// its window library statically without exporting it, so on Linux the callback setter is found in
/// the library file's symbol table; its address is checked against one raylib does export. Where it
/// cannot be found the hook is not installed and the caller polls raylib's state instead.
/// </summary>
internal static unsafe class GlfwMouseHook
{
    private const int LeftButton = 0;
    private const int Press = 1;

    // Native callbacks cannot carry state: there is one window per process, and so one latch.
    private static ButtonLatch? s_latch;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_previous;

    /// <summary>Routes the left button's events to <paramref name="latch"/>; false when the hook is unavailable here.</summary>
    public static bool TryInstall(ButtonLatch latch)
    {
        if (!OperatingSystem.IsLinux() || !TryFindSetter(out var setter))
        {
            return false;
        }
        var window = Rl.GetWindowHandle();
        if (window == null)
        {
            return false;
        }
        s_latch = latch;
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setter;
        s_previous = set((nint)window, &OnMouseButton);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && s_latch is { } latch)
        {
            if (action == Press)
            {
                latch.Press();
            }
            else
            {
                latch.Release();
            }
        }
        if (s_previous != null)
        {
            s_previous(window, button, action, mods);
        }
    }

    private static bool TryFindSetter(out nint setter)
    {
        setter = 0;
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Rl).Assembly, null, out var library)
                || !NativeLibrary.TryGetExport(library, "GetWindowHandle", out var exported)
                || MappedFile(exported) is not { } file)
            {
                return false;
            }
            var symbols = ElfSymbols.Read(File.ReadAllBytes(file), "GetWindowHandle", "glfwSetMouseButtonCallback");
            if (symbols.Length != 2 || symbols[0] == 0 || symbols[1] == 0)
            {
                return false;
            }
            setter = exported - (nint)symbols[0] + (nint)symbols[1];
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or IndexOutOfRangeException or FormatException)
        {
            return false;
        }
    }

    // The file mapped at an address, from /proc/self/maps.
    private static string? MappedFile(nint address)
    {
        var at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6)
            {
                continue;
            }
            var range = parts[0].Split('-');
            var start = ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var end = ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if (at >= start && at < end)
            {
                var path = parts[5].Trim();
                return path.StartsWith('/') ? path : null;
            }
        }
        return null;
    }

    /// <summary>Function addresses (relative to the load base) from a 64-bit little-endian ELF file's symbol table.</summary>
    private static class ElfSymbols
    {
        public static ulong[] Read(ReadOnlySpan<byte> elf, params string[] names)
        {
            var found = new ulong[names.Length];
            if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
            {
                return found;
            }
            var sectionTable = (int)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
            var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
            var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
            for (var s = 0; s < sectionCount; s++)
            {
                var header = elf.Slice(sectionTable + s * sectionSize, sectionSize);
                const uint SymbolTable = 2;
                if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
                {
                    continue;
                }
                var offset = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
                var size = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
                var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
                var strings = elf.Slice(sectionTable + link * sectionSize, sectionSize);
                var stringsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
                for (var at = offset; at + 24 <= offset + size; at += 24)
                {
                    var symbol = elf.Slice(at, 24);
                    const int Function = 2;
                    if ((symbol[4] & 0xF) != Function)
                    {
                        continue;
                    }
                    var name = NameAt(elf, stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                    var index = Array.IndexOf(names, name);
                    if (index >= 0)
                    {
                        found[index] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                    }
                }
            }
            return found;
        }

        private static string NameAt(ReadOnlySpan<byte> elf, int at)
        {
            var end = elf[at..].IndexOf((byte)0);
            return System.Text.Encoding.ASCII.GetString(elf.Slice(at, end));
        }
    }
}
