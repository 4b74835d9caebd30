using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>Finds functions that the window library keeps inside itself (not exported) through the
/// symbol table of its ELF file, located from the address of one exported function.</summary>
internal static class NativeSymbols
{
    private const uint SymbolTableSection = 2;
    private const int SymbolSize = 24;

    /// <summary>The address of <paramref name="name"/> in the loaded library that exports <paramref name="exported"/>;
    /// false when the library file, its symbol table or the name is not found.</summary>
    public static bool TryFind(string libraryFile, IntPtr library, string exported, string name, out IntPtr address)
    {
        address = IntPtr.Zero;
        if (!OperatingSystem.IsLinux() || LoadedPath(libraryFile) is not { } path
            || !NativeLibrary.TryGetExport(library, exported, out var exportedAddress))
            return false;
        byte[] elf;
        try
        {
            elf = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        if (!TryReadSymbols(elf, [exported, name], out var values))
            return false;
        address = (IntPtr)((long)exportedAddress - (long)values[0] + (long)values[1]);
        return true;
    }

    // The file the process mapped for that library name.
    private static string? LoadedPath(string libraryFile)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var slash = line.IndexOf('/');
            if (slash >= 0 && Path.GetFileName(line[slash..]) == libraryFile)
                return line[slash..];
        }
        return null;
    }

    // 64-bit little-endian ELF only: section headers, the symbol table and its string table.
    private static bool TryReadSymbols(byte[] elf, string[] names, out ulong[] values)
    {
        values = new ulong[names.Length];
        var span = elf.AsSpan();
        if (elf.Length < 64 || span[..4].SequenceCompareTo("\u007fELF"u8) != 0 || elf[4] != 2 || elf[5] != 1)
            return false;
        var sectionsAt = (long)BitConverter.ToUInt64(elf, 0x28);
        int sectionSize = BitConverter.ToUInt16(elf, 0x3A), sections = BitConverter.ToUInt16(elf, 0x3C);
        if (sectionsAt <= 0 || sectionsAt + (long)sectionSize * sections > elf.Length)
            return false;
        var found = 0;
        for (var i = 0; i < sections; i++)
        {
            var header = (int)sectionsAt + i * sectionSize;
            if (BitConverter.ToUInt32(elf, header + 4) != SymbolTableSection)
                continue;
            var table = (long)BitConverter.ToUInt64(elf, header + 0x18);
            var size = (long)BitConverter.ToUInt64(elf, header + 0x20);
            var strings = (int)sectionsAt + (int)BitConverter.ToUInt32(elf, header + 0x28) * sectionSize;
            var stringsAt = (long)BitConverter.ToUInt64(elf, strings + 0x18);
            if (table + size > elf.Length)
                return false;
            for (var s = table; s + SymbolSize <= table + size; s += SymbolSize)
            {
                var nameAt = stringsAt + BitConverter.ToUInt32(elf, (int)s);
                if (nameAt >= elf.Length)
                    continue;
                var end = Array.IndexOf(elf, (byte)0, (int)nameAt);
                if (end < 0)
                    continue;
                var index = Array.IndexOf(names, System.Text.Encoding.ASCII.GetString(elf, (int)nameAt, end - (int)nameAt));
                if (index >= 0 && values[index] == 0)
                {
                    values[index] = BitConverter.ToUInt64(elf, (int)s + 8);
                    found++;
                }
            }
        }
        return found == names.Length && values.All(v => v != 0);
    }
}
