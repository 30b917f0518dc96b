/*
 * Compares PngReader with the general image reader, byte for byte, on the game's own pictures, and
 * checks what happens with files outside that set. TryRead answers null for a kind of PNG it does
 * not handle, and Texture then has to load it by the general way. Further cases are made by hand:
 * a picture without alpha, one cut in half, and one whose compressed data is split over two
 * chunks.
 */
using System.Buffers.Binary;
using StbImageSharp;
using StbImageWriteSharp;
using Tamberlow.Engine.Graphics;
using Written = StbImageWriteSharp.ColorComponents;

namespace Tamberlow.Engine.Tests.Graphics;

public sealed class PngReaderTests
{
    // The baker's pictures use all five filters between them, so each is read against the general reader.
    [Fact]
    public void EveryPictureOfTheGameReadsAsTheGeneralReaderReadsIt()
    {
        var files = Directory.GetFiles(ContentFolder.Path, "*.png", SearchOption.AllDirectories);
        // Without this the loop would pass on an empty folder and prove nothing.
        Assert.NotEmpty(files);
        foreach (string path in files)
        {
            byte[] file = File.ReadAllBytes(path);
            var general = ImageResult.FromMemory(file, StbImageSharp.ColorComponents.RedGreenBlueAlpha);

            var read = PngReader.TryRead(file);

            // The path is the failure message, as otherwise nothing would tell which picture went
            // wrong.
            Assert.True(read is not null, path);
            Assert.Equal(new Vector2Int(general.Width, general.Height), read.Value.Size);
            Assert.True(general.Data.AsSpan().SequenceEqual(read.Value.Pixels), path);
        }
    }

    [Fact]
    public void APictureOfAnotherKindIsLeftToTheGeneralReaderAndABrokenOneIsReported()
    {
        using var scratch = new TemporaryFolder();
        // Four pixels of three bytes each, for a picture of 2 by 2 without alpha.
        byte[] colours = [10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120];
        string withoutAlpha = Path.Combine(scratch.Path, "rgb.png");
        using (var stream = File.Create(withoutAlpha))
            new ImageWriter().WritePng(colours, 2, 2, Written.RedGreenBlue, stream);

        Assert.Null(PngReader.TryRead(File.ReadAllBytes(withoutAlpha)));
        // The first eight bytes are the two pixels of the top row, each with an alpha of 255
        // added.
        Assert.Equal([10, 20, 30, 255, 40, 50, 60, 255], new Texture(withoutAlpha).Pixels[..8]);

        string broken = Path.Combine(scratch.Path, "broken.png");
        byte[] whole = File.ReadAllBytes(Path.Combine(ContentFolder.Path, "sprites", "icon.png"));
        File.WriteAllBytes(broken, whole[..(whole.Length / 2)]);
        var error = Assert.Throws<ContentException>(() => new Texture(broken).Pixels);
        Assert.Contains("broken.png", error.Message);
    }

    [Fact]
    public void DataSplitIntoManyChunksReadsAsOne()
    {
        byte[] whole = File.ReadAllBytes(Path.Combine(ContentFolder.Path, "sprites", "icon.png"));
        // A PNG chunk is four bytes of length, four of type, the data and four of check. It
        // therefore starts four bytes before its type and takes length + 12 in all.
        int at = whole.AsSpan().IndexOf("IDAT"u8) - 4;
        int length = BinaryPrimitives.ReadInt32BigEndian(whole.AsSpan(at));
        // With an odd length the second part gets the extra byte, as it takes length - half.
        int half = length / 2;

        byte[] split =
        [
            .. whole[..at], .. Chunk(whole.AsSpan(at + 8, half)), .. Chunk(whole.AsSpan(at + 8 + half, length - half)),
            .. whole[(at + 12 + length)..],
        ];

        Assert.Equal(PngReader.TryRead(whole)!.Value.Pixels, PngReader.TryRead(split)!.Value.Pixels);
    }

    // A compressed-data chunk; its check is left blank, as the reader does not look at it.
    private static byte[] Chunk(ReadOnlySpan<byte> body)
    {
        // The 12 extra bytes hold length, type and check; a new array is zeroed, so the check
        // stays 0.
        var chunk = new byte[body.Length + 12];
        BinaryPrimitives.WriteInt32BigEndian(chunk, body.Length);
        "IDAT"u8.CopyTo(chunk.AsSpan(4));
        body.CopyTo(chunk.AsSpan(8));
        return chunk;
    }

    private sealed class TemporaryFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("tamberlow-png").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
