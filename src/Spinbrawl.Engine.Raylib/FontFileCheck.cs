using System.Buffers.Binary;

namespace Spinbrawl.Engine.Raylib;

/// <summary>
/// Looks over a TrueType or OpenType file before Raylib reads it. Raylib's font reader trusts the file: a
/// truncated one crashes the process, and bytes that are no font at all come back as Raylib's own default font
/// under the file's name. A file passes when its table directory is whole, every table lies inside the file
/// and the tables a font cannot be drawn without are there. It does not look inside the tables.
/// </summary>
public static class FontFileCheck
{
    private const int MaxTables = 512;

    /// <summary>Why the file at <paramref name="path"/> cannot be loaded as a font, or null when it looks whole.</summary>
    public static string? Problem(string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return e is FileNotFoundException or DirectoryNotFoundException ? "missing" : $"cannot be read ({e.Message})";
        }

        return Problem(data);
    }

    /// <summary>Why <paramref name="data"/> is not a whole single font file, or null.</summary>
    public static string? Problem(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12)
        {
            return data.Length == 0 ? "empty" : $"not a font ({data.Length} bytes)";
        }

        uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
        bool trueType = version is 0x00010000u or 0x74727565u; // 1.0 or 'true'
        bool cff = version == 0x4F54544Fu; // 'OTTO'
        if (!trueType && !cff)
        {
            return "not a TrueType or OpenType font";
        }

        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tables == 0 || tables > MaxTables)
        {
            return $"not a font ({tables} tables)";
        }

        if (12L + (16L * tables) > data.Length)
        {
            return "truncated (its table directory runs past the end of the file)";
        }

        bool cmap = false, head = false, hhea = false, hmtx = false, loca = false, glyf = false, cffTable = false;
        for (int i = 0; i < tables; i++)
        {
            ReadOnlySpan<byte> record = data.Slice(12 + (16 * i), 16);
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(record);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > data.Length)
            {
                return $"truncated (table '{TagName(tag)}' ends {offset + length - data.Length} bytes past the end of the file)";
            }

            switch (tag)
            {
                case 0x636D6170u: cmap = true; break; // cmap
                case 0x68656164u: head = true; break; // head
                case 0x68686561u: hhea = true; break; // hhea
                case 0x686D7478u: hmtx = true; break; // hmtx
                case 0x6C6F6361u: loca = true; break; // loca
                case 0x676C7966u: glyf = true; break; // glyf
                case 0x43464620u: cffTable = true; break; // 'CFF '
            }
        }

        bool outlines = trueType ? loca && glyf : cffTable;
        return cmap && head && hhea && hmtx && outlines ? null : "not a usable font (tables it needs are missing)";
    }

    private static string TagName(uint tag)
    {
        Span<char> name = stackalloc char[4];
        for (int i = 0; i < 4; i++)
        {
            char c = (char)((tag >> (24 - (8 * i))) & 0xFF);
            name[i] = c is >= ' ' and <= '~' ? c : '?';
        }

        return new string(name);
    }
}
