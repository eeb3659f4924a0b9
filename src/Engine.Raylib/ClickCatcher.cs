using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using static Raylib_cs.Raylib;

namespace Brambleward.Engine.RaylibBackend;

/// <summary>
/// Counts left-button presses that raylib would lose. raylib keeps only each button's state after an event
/// poll, so a press and its release within one poll (a quick touchpad tap, a synthetic click) leave no trace.
/// The window toolkit inside the native library tells every press to a callback; this wraps raylib's own
/// callback (which still runs first) to count them. The toolkit's callback setter is not exported, so it is
/// found in the library's symbol table where the library carries one (the Linux build does); elsewhere
/// nothing is counted and raylib's button state serves alone.
/// </summary>
static unsafe class ClickCatcher
{
    const string Setter = "glfwSetMouseButtonCallback";

    static readonly nint setter = FindSetter();
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> wrapped;
    static int presses;

    /// <summary>Wraps the button callback of the window just opened; true when presses are counted.</summary>
    public static bool Install()
    {
        presses = 0;
        wrapped = null;
        var window = (nint)GetWindowHandle();
        if (setter == 0 || window == 0) return false;
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setter;
        wrapped = set(window, &OnButton);
        return true;
    }

    /// <summary>Left-button presses since the last call.</summary>
    public static int TakePresses()
    {
        var n = presses;
        presses = 0;
        return n;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (wrapped != null) wrapped(window, button, action, mods);
        if (button == 0 && action == 1) presses++;
    }

    // The setter's address: where the loaded library starts, plus the symbol's value in its ELF symbol table.
    static nint FindSetter()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        try
        {
            var (start, path) = LoadedLibrary("libraylib.so");
            if (start == 0) return 0;
            var value = SymbolValue(File.ReadAllBytes(path), Setter);
            return value == 0 ? 0 : (nint)(start + value);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException or FormatException)
        {
            return 0;
        }
    }

    // The first mapping of the library (file offset 0) in this process.
    static (long start, string path) LoadedLibrary(string name)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || !Path.GetFileName(fields[5]).StartsWith(name, StringComparison.Ordinal) || fields[2] != "00000000") continue;
            var start = long.Parse(fields[0][..fields[0].IndexOf('-')], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            return (start, fields[5]);
        }
        return (0, "");
    }

    // The value of a symbol in a 64-bit little-endian ELF file's full symbol table; 0 when absent.
    static long SymbolValue(byte[] elf, string symbol)
    {
        if (elf.Length < 64 || BinaryPrimitives.ReadUInt32BigEndian(elf) != 0x7F454C46 || elf[4] != 2 || elf[5] != 1) return 0;
        var sections = (int)BinaryPrimitives.ReadInt64LittleEndian(elf.AsSpan(0x28));
        var size = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3A));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3C));
        var wanted = Encoding.ASCII.GetBytes(symbol + "\0");
        for (var i = 0; i < count; i++)
        {
            var header = elf.AsSpan(sections + i * size);
            // SHT_SYMTAB; its link names the string table.
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != 2) continue;
            var table = (int)BinaryPrimitives.ReadInt64LittleEndian(header[0x18..]);
            var tableSize = (int)BinaryPrimitives.ReadInt64LittleEndian(header[0x20..]);
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var strings = (int)BinaryPrimitives.ReadInt64LittleEndian(elf.AsSpan(sections + link * size + 0x18));
            for (var entry = table; entry + 24 <= table + tableSize; entry += 24)
            {
                var name = strings + (int)BinaryPrimitives.ReadUInt32LittleEndian(elf.AsSpan(entry));
                if (elf.AsSpan(name).StartsWith(wanted)) return BinaryPrimitives.ReadInt64LittleEndian(elf.AsSpan(entry + 8));
            }
        }
        return 0;
    }
}
