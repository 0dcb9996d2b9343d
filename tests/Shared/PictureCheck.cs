using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Testing;

/// <summary>A picture as rows of 8-bit red, green and blue.</summary>
public sealed class Picture(int width, int height, byte[] rgb)
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Rgb { get; } = rgb;

    /// <summary>Reads an 8-bit RGB or RGBA PNG that is not interlaced (what the window's screenshots are); alpha is dropped.</summary>
    public static Picture ReadPng(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException($"{path} is not a PNG.");
        int width = 0, height = 0, channels = 0;
        using var packed = new MemoryStream();
        for (var at = 8; at + 8 <= data.Length;)
        {
            var size = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
            var kind = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            var body = data.AsSpan(at + 8, size);
            at += 12 + size;
            if (kind == "IHDR")
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(body);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
                channels = (body[8], body[9], body[12]) switch
                {
                    (8, 2, 0) => 3,
                    (8, 6, 0) => 4,
                    _ => throw new InvalidDataException($"{path}: only 8-bit RGB or RGBA PNGs without interlacing are read."),
                };
            }
            else if (kind == "IDAT") packed.Write(body);
            else if (kind == "IEND") break;
        }
        if (channels == 0) throw new InvalidDataException($"{path} has no PNG header.");
        packed.Position = 0;
        using var inflate = new ZLibStream(packed, CompressionMode.Decompress);
        var stride = width * channels;
        var previous = new byte[stride];
        var line = new byte[stride];
        var rgb = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
        {
            var filter = inflate.ReadByte();
            inflate.ReadExactly(line);
            Unfilter(filter, line, previous, channels);
            for (int x = 0, from = 0, to = y * width * 3; x < width; x++, from += channels, to += 3)
            {
                rgb[to] = line[from];
                rgb[to + 1] = line[from + 1];
                rgb[to + 2] = line[from + 2];
            }
            (previous, line) = (line, previous);
        }
        return new Picture(width, height, rgb);
    }

    /// <summary>Writes the picture as an 8-bit RGB PNG.</summary>
    public void WritePng(string path)
    {
        using var raw = new MemoryStream();
        using (var deflate = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
            for (var y = 0; y < Height; y++)
            {
                deflate.WriteByte(0);
                deflate.Write(Rgb, y * Width * 3, Width * 3);
            }
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)Width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)Height);
        header[8] = 8;
        header[9] = 2;
        using var file = File.Create(path);
        file.Write(Signature);
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", raw.ToArray());
        WriteChunk(file, "IEND", []);
    }

    /// <summary>The picture at a smaller size, each pixel the average of the block of pixels it covers.</summary>
    public Picture Shrink(int width, int height)
    {
        var sums = new long[width * height * 3];
        var counts = new int[width * height];
        for (var y = 0; y < Height; y++)
        {
            var row = y * height / Height * width;
            for (var x = 0; x < Width; x++)
            {
                var cell = row + x * width / Width;
                var from = (y * Width + x) * 3;
                sums[cell * 3] += Rgb[from];
                sums[cell * 3 + 1] += Rgb[from + 1];
                sums[cell * 3 + 2] += Rgb[from + 2];
                counts[cell]++;
            }
        }
        var rgb = new byte[width * height * 3];
        for (var i = 0; i < rgb.Length; i++) rgb[i] = (byte)((sums[i] + counts[i / 3] / 2) / Math.Max(counts[i / 3], 1));
        return new Picture(width, height, rgb);
    }

    private static void Unfilter(int filter, byte[] line, byte[] previous, int bpp)
    {
        for (var i = 0; i < line.Length; i++)
        {
            int left = i >= bpp ? line[i - bpp] : 0, up = previous[i], upLeft = i >= bpp ? previous[i - bpp] : 0;
            line[i] += filter switch
            {
                0 => 0,
                1 => (byte)left,
                2 => (byte)up,
                3 => (byte)((left + up) / 2),
                4 => (byte)Paeth(left, up, upLeft),
                _ => throw new InvalidDataException($"PNG row filter {filter} is unknown."),
            };
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream file, string kind, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)body.Length);
        file.Write(word);
        var named = System.Text.Encoding.ASCII.GetBytes(kind);
        file.Write(named);
        file.Write(body);
        var crc = Crc(Crc(0xFFFFFFFFu, named), body) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        file.Write(word);
    }

    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}

/// <summary>
/// Compares a screenshot with a small reference picture of what it should show: the screenshot is shrunk to the
/// reference's size, and a block differs when one of its colours is off by more than <see cref="BlockTolerance"/>.
/// Shrinking evens out the GL's rounding and text edges; a widget, fighter or backdrop drawn wrong, in the wrong
/// place or not at all changes whole blocks. Blocks of <see cref="Free"/> in a reference are not compared: they mark
/// what a scene's loading moves from run to run.
/// </summary>
public static class PictureCheck
{
    /// <summary>The size references are kept at: blocks of 24 by 24 pixels of a 1920 by 1080 window.</summary>
    public const int ReferenceWidth = 80, ReferenceHeight = 45;

    public const int BlockTolerance = 32;

    /// <summary>How many blocks may differ, for another machine's GL: a run on the same one differs in none.</summary>
    public const int MaxDifferingBlocks = 20;

    /// <summary>Pure magenta: a block of the reference left out of the comparison.</summary>
    public static readonly (byte R, byte G, byte B) Free = (255, 0, 255);

    /// <summary>How many blocks of <paramref name="shot"/>, shrunk to the reference's size, differ from the reference.</summary>
    public static int DifferingBlocks(Picture reference, Picture shot)
    {
        var small = shot.Width == reference.Width && shot.Height == reference.Height ? shot : shot.Shrink(reference.Width, reference.Height);
        var differing = 0;
        var (want, got) = (reference.Rgb, small.Rgb);
        for (var i = 0; i < want.Length; i += 3)
        {
            if (want[i] == Free.R && want[i + 1] == Free.G && want[i + 2] == Free.B) continue;
            var off = Math.Max(Math.Abs(got[i] - want[i]), Math.Max(Math.Abs(got[i + 1] - want[i + 1]), Math.Abs(got[i + 2] - want[i + 2])));
            if (off > BlockTolerance) differing++;
        }
        return differing;
    }

}
