using System.Buffers.Binary;
using System.Text;

namespace DoorGunner.Desktop;

/// <summary>
/// Reads the full symbol table (not only the exported one) of a 64-bit little-endian ELF shared library:
/// the offsets of its functions from where the library is loaded. Null when the file has no such table.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTableSection = 2;
    private const int FunctionSymbol = 2;

    /// <summary>The offset of each function named in <paramref name="names"/> that the file's symbol table holds.</summary>
    public static Dictionary<string, ulong>? Functions(string path, IReadOnlyCollection<string> names)
    {
        byte[] elf;
        try
        {
            elf = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        // Magic, 64-bit class, little-endian data.
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
        {
            return null;
        }
        try
        {
            return Read(elf, names);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A table that points past the end of the file: not one to trust.
            return null;
        }
    }

    private static Dictionary<string, ulong>? Read(byte[] elf, IReadOnlyCollection<string> names)
    {
        ReadOnlySpan<byte> file = elf;
        long sectionTable = (long)BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        for (int i = 0; i < sectionCount; i++)
        {
            ReadOnlySpan<byte> section = file.Slice(checked((int)(sectionTable + (long)i * sectionSize)), sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableSection)
            {
                continue;
            }
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            ReadOnlySpan<byte> strings = SectionBytes(file, file.Slice(checked((int)(sectionTable + (long)link * sectionSize)), sectionSize));
            ReadOnlySpan<byte> symbols = SectionBytes(file, section);
            var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
            for (int s = 0; s + 24 <= symbols.Length; s += 24)
            {
                ReadOnlySpan<byte> symbol = symbols.Slice(s, 24);
                if ((symbol[4] & 0xF) != FunctionSymbol)
                {
                    continue;
                }
                ReadOnlySpan<byte> rest = strings[(int)BinaryPrimitives.ReadUInt32LittleEndian(symbol)..];
                string name = Encoding.ASCII.GetString(rest[..Math.Max(0, rest.IndexOf((byte)0))]);
                if (names.Contains(name))
                {
                    found[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                }
            }
            return found;
        }
        return null;
    }

    private static ReadOnlySpan<byte> SectionBytes(ReadOnlySpan<byte> file, ReadOnlySpan<byte> header) =>
        file.Slice(checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..])), checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..])));
}
