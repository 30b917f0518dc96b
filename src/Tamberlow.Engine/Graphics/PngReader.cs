using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Tamberlow.Engine.Graphics;

/// <summary>
/// Reads the kind of PNG that the baker writes, eight bits of red, green, blue and alpha and not interlaced, with the
/// runtime's own inflater: a world's sheet in a few milliseconds, where the general reader takes some forty, in the
/// frame that first shows it. Any other kind is left to the general reader.
/// </summary>
public static class PngReader
{
    private const int BytesPerPixel = 4;

    // Larger than any picture that a driver takes.
    private const int MostPixelsAcross = 16384;

    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>The picture's size and its pixels, top row first; or null if it is not of that kind.</summary>
    /// <exception cref="InvalidDataException">The file is of that kind, but its data are broken.</exception>
    public static (Vector2Int Size, byte[] Pixels)? TryRead(byte[] file)
    {
        if (!file.AsSpan().StartsWith(Signature))
            return null;
        Vector2Int size = default;
        List<Range> data = [];
        for (int at = Signature.Length; ;)
        {
            if (at + 12 > file.Length)
                throw new InvalidDataException("The picture ends before its last chunk.");
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            if (length < 0 || length > file.Length - at - 12)
                throw new InvalidDataException("A chunk of the picture runs past its end.");
            var type = file.AsSpan(at + 4, 4);
            var body = (at + 8)..(at + 8 + length);
            at += 12 + length;
            if (type.SequenceEqual("IHDR"u8))
            {
                var header = file.AsSpan(body);
                if (!IsPlainColour(header))
                    return null;
                size = new Vector2Int(
                    BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
                if (size.X is <= 0 or > MostPixelsAcross || size.Y is <= 0 or > MostPixelsAcross)
                    throw new InvalidDataException($"The picture says that it is {size.X} by {size.Y} pixels.");
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                data.Add(body);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }
        }

        if (size == default)
            throw new InvalidDataException("The picture has no header.");
        using var inflater = new ZLibStream(Joined(file, data), CompressionMode.Decompress);
        return (size, Unfilter(inflater, size));
    }

    // The compressed data, which the baker writes in one chunk, but which may be split into many.
    private static MemoryStream Joined(byte[] file, List<Range> data)
    {
        if (data is [var only])
        {
            var (offset, length) = only.GetOffsetAndLength(file.Length);
            return new MemoryStream(file, offset, length, writable: false);
        }

        var joined = new MemoryStream();
        foreach (var body in data)
            joined.Write(file.AsSpan(body));
        joined.Position = 0;
        return joined;
    }

    // Eight bits a channel of red, green, blue and alpha, the only compression and filtering there are, no interlace.
    private static bool IsPlainColour(ReadOnlySpan<byte> header) =>
        header.Length == 13 && header[8] == 8 && header[9] == 6 && header[10] == 0 && header[11] == 0
        && header[12] == 0;

    // Each row comes after a byte that says how it was filtered against the pixel to its left and the row above.
    private static byte[] Unfilter(Stream rows, Vector2Int size)
    {
        int stride = size.X * BytesPerPixel;
        var pixels = new byte[stride * size.Y];
        Span<byte> filter = stackalloc byte[1];
        var none = new byte[stride];
        for (int y = 0; y < size.Y; y++)
        {
            rows.ReadExactly(filter);
            var row = pixels.AsSpan(y * stride, stride);
            rows.ReadExactly(row);
            ReadOnlySpan<byte> above = y == 0 ? none : pixels.AsSpan((y - 1) * stride, stride);
            switch (filter[0])
            {
                case 0:
                    break;
                case 1:
                    AddLeft(MemoryMarshal.Cast<byte, uint>(row));
                    break;
                case 2:
                    AddAbove(row, above);
                    break;
                case 3:
                    AddAverage(MemoryMarshal.Cast<byte, uint>(row), MemoryMarshal.Cast<byte, uint>(above));
                    break;
                case 4:
                    AddPaeth(row, above);
                    break;
                default:
                    throw new InvalidDataException($"Row {y} of the picture has an unknown filter, {filter[0]}.");
            }
        }

        return pixels;
    }

    // The four bytes of two pixels added each to each, as one word, with no carry from one into the next.
    private static uint AddBytes(uint a, uint b) => ((a & 0x7F7F7F7F) + (b & 0x7F7F7F7F)) ^ ((a ^ b) & 0x80808080);

    private static void AddLeft(Span<uint> row)
    {
        for (int i = 1; i < row.Length; i++)
            row[i] = AddBytes(row[i], row[i - 1]);
    }

    private static void AddAbove(Span<byte> row, ReadOnlySpan<byte> above)
    {
        int i = 0;
        for (; i + Vector128<byte>.Count <= row.Length; i += Vector128<byte>.Count)
            (Vector128.Create(row[i..]) + Vector128.Create(above[i..])).CopyTo(row[i..]);
        for (; i < row.Length; i++)
            row[i] += above[i];
    }

    private static void AddAverage(Span<uint> row, ReadOnlySpan<uint> above)
    {
        uint left = 0;
        for (int i = 0; i < row.Length; i++)
        {
            // Each byte's average rounded down, without letting a byte overflow.
            var (a, b) = (left, above[i]);
            left = row[i] = AddBytes(row[i], (a & b) + (((a ^ b) & 0xFEFEFEFE) >> 1));
        }
    }

    // Each byte adds whichever of the bytes to its left, above and above to the left lies nearest to left + above -
    // corner. A pixel's four at once, as its left neighbour has to be known before it.
    private static void AddPaeth(Span<byte> row, ReadOnlySpan<byte> above)
    {
        Vector128<short> left = default, corner = default;
        var low = Vector128.Create((short)byte.MaxValue);
        for (int i = 0; i < row.Length; i += BytesPerPixel)
        {
            var up = Widen(above[i..]);
            var (fromAbove, fromLeft) = (up - corner, left - corner);
            var (toLeft, toAbove) = (Vector128.Abs(fromAbove), Vector128.Abs(fromLeft));
            var toCorner = Vector128.Abs(fromAbove + fromLeft);
            var isLeft = Vector128.LessThanOrEqual(toLeft, toAbove) & Vector128.LessThanOrEqual(toLeft, toCorner);
            var nearest = Vector128.ConditionalSelect(
                isLeft, left, Vector128.ConditionalSelect(Vector128.LessThanOrEqual(toAbove, toCorner), up, corner));
            left = (Widen(row[i..]) + nearest) & low;
            corner = up;
            uint pixel = Vector128.Narrow(left.AsUInt16(), default).AsUInt32().ToScalar();
            BinaryPrimitives.WriteUInt32LittleEndian(row[i..], pixel);
        }
    }

    // A pixel's four bytes, one to each of the low lanes.
    private static Vector128<short> Widen(ReadOnlySpan<byte> pixel) =>
        Vector128.WidenLower(Vector128.CreateScalar(BinaryPrimitives.ReadUInt32LittleEndian(pixel)).AsByte()).AsInt16();
}
