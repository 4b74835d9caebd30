/*
 * Collects the code points a font maps to a real glyph. Read finds the "cmap" table in the font's
 * directory, ReadCmap picks the usable subtables, and a reader for each format adds to one shared
 * set, so the result is the union of them. Numbers are big-endian, as the font format stores them.
 */
using System.Buffers.Binary;

namespace Engine.Desktop;

/// <summary>Which code points a TrueType font has glyphs for, read from its character map (formats 4
/// and 12), so text can fall back to another font glyph by glyph.</summary>
internal static class TrueTypeCoverage
{
    public static HashSet<int> Read(byte[] font)
    {
        var covered = new HashSet<int>();
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            // The header takes 12 bytes and each record 16, so record 2 starts at byte 44; its
            // table offset lies 8 bytes in.
            var record = 12 + i * 16;
            if (font.AsSpan(record, 4).SequenceEqual("cmap"u8))
                ReadCmap(font, (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8)), covered);
        }
        return covered;
    }

    private static void ReadCmap(byte[] font, int cmap, HashSet<int> covered)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        for (var i = 0; i < count; i++)
        {
            var entry = cmap + 4 + i * 8;
            var platform = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(entry));
            // Platforms 0 (Unicode) and 3 (Windows) are read; others may use different character
            // codes.
            if (platform is not (0 or 3))
                continue;
            var sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(entry + 4));
            switch (BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(sub)))
            {
                case 4: ReadFormat4(font, sub, covered); break;
                case 12: ReadFormat12(font, sub, covered); break;
            }
        }
    }

    private static void ReadFormat4(byte[] font, int sub, HashSet<int> covered)
    {
        // The field stores twice the segment count.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(sub + 6)) / 2;
        var ends = sub + 14;
        // The extra 2 skips a padding word after the end codes. With 3 segments, ends begin at 14,
        // starts at 22, deltas at 28 and offsets at 34 from the subtable.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var offsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(ends + s * 2));
            int start = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(starts + s * 2));
            var delta = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(deltas + s * 2));
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offsets + s * 2));
            // 0xFFFF is the closing segment's marker, not a character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 16 bits: code 65 with delta -29 gives glyph 36.
                if (rangeOffset == 0)
                    glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts bytes from its own position in the table, not from
                    // the subtable's start.
                    var at = offsets + s * 2 + rangeOffset + (c - start) * 2;
                    if (at + 2 > font.Length)
                        break;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
                    // Glyph 0 means missing, so the delta must not turn it into a real one.
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    covered.Add(c);
            }
        }
    }

    private static void ReadFormat12(byte[] font, int sub, HashSet<int> covered)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(sub + 12));
        for (var g = 0; g < groups; g++)
        {
            var at = sub + 16 + g * 12;
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at));
            var end = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at + 4));
            var glyph = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at + 8));
            // Glyph numbers rise with the code points. A group 65 to 67 starting at glyph 0 covers
            // 66 and 67 only.
            for (var c = start; c <= end; c++, glyph++)
                if (glyph != 0)
                    covered.Add(c);
        }
    }
}
