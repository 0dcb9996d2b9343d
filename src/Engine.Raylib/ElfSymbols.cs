/*
 * Looks up symbol values in an ELF image held in memory. Read checks the identification bytes,
 * walks the section headers to the first symbol table and follows its link to the string table
 * holding the names. Values then compares each entry's name with the wanted ones, giving results
 * in the order of the names asked for.
 */
using System.Buffers.Binary;

namespace Engine.Raylib;

/// <summary>Reads the values of named symbols from the full symbol table of a 64-bit little-endian ELF file.</summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int SymbolSize = 24;
    private const int SectionSize = 64;

    /// <summary>Each name's value (0 when absent), or null when the file is not such a file or has no full symbol table.</summary>
    public static ulong[]? Read(ReadOnlySpan<byte> file, params string[] names)
    {
        // Bytes 4 and 5 give the class (2 is 64-bit) and byte order (1 is little-endian). The
        // 64-byte minimum is the full file header, so the fixed offsets read below lie inside it.
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F' || file[4] != 2 || file[5] != 1)
            return null;
        var sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        for (var i = 0; i < count; i++)
        {
            var header = Slice(file, sections + (long)i * SectionSize, SectionSize);
            if (header.IsEmpty) return null;
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            // The link field is a section index, not an offset: index 5 means the header 5 * 64 =
            // 320 bytes into the section table.
            var strings = Slice(file, sections + BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]) * (long)SectionSize, SectionSize);
            if (strings.IsEmpty) return null;
            var table = Slice(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]));
            var text = Slice(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]));
            return Values(table, text, names);
        }
        return null;
    }

    private static ulong[] Values(ReadOnlySpan<byte> table, ReadOnlySpan<byte> text, string[] names)
    {
        var values = new ulong[names.Length];
        var wanted = Array.ConvertAll(names, System.Text.Encoding.ASCII.GetBytes);
        for (var at = 0; at + SymbolSize <= table.Length; at += SymbolSize)
        {
            var symbol = table.Slice(at, SymbolSize);
            var start = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            if (start >= text.Length) continue;
            var end = text[start..].IndexOf((byte)0);
            var name = end < 0 ? text[start..] : text.Slice(start, end);
            // The first non-zero value wins; an entry with value 0, such as an undefined symbol,
            // leaves the slot open for a later one of the same name.
            for (var n = 0; n < names.Length; n++)
                if (values[n] == 0 && name.SequenceEqual(wanted[n]))
                    values[n] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
        }
        return values;
    }

    /// <summary>
    /// Gives an empty span for a range outside the file. Comparing length with what remains after
    /// offset avoids a sum that could overflow.
    /// </summary>
    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, long offset, long length) =>
        offset < 0 || length < 0 || offset > file.Length || length > file.Length - offset ? default : file.Slice((int)offset, (int)length);
}
