using StbImageSharp;

namespace Tamberlow.Engine.Graphics;

/// <summary>Pixels as red, green, blue and straight alpha bytes, top row first.</summary>
public sealed class Texture
{
    private readonly string? path;
    private byte[]? pixels;
    private Vector2Int size;

    /// <summary>A blank texture for the caller to fill; call <see cref="MarkChanged"/> after each change.</summary>
    public Texture(int width, int height)
    {
        size = new Vector2Int(width, height);
        pixels = new byte[width * height * 4];
    }

    /// <summary>A PNG file, which is read when its pixels are first wanted.</summary>
    public Texture(string path) => this.path = path;

    public int Width => Size.X;

    public int Height => Size.Y;

    public byte[] Pixels => pixels ?? Load();

    /// <summary>Whether the pixels come from a file, to be read again after a host has let go of its copy.</summary>
    public bool IsFromFile => path is not null;

    /// <summary>Tells a host that its copy is out of date.</summary>
    public int Version { get; private set; }

    private Vector2Int Size
    {
        get
        {
            if (size == default)
                Load();
            return size;
        }
    }

    public void MarkChanged() => Version++;

    /// <summary>Reads a file that has never been read, so that the frame that first shows it need not.</summary>
    public void ReadAhead()
    {
        if (path is not null && size == default)
            Load();
    }

    /// <summary>Lets go of a file's pixels once the host has its own copy.</summary>
    public void ReleasePixels()
    {
        if (path is not null)
            pixels = null;
    }

    private byte[] Load()
    {
        try
        {
            byte[] file = File.ReadAllBytes(path!);
            if (PngReader.TryRead(file) is var (readSize, read))
            {
                size = readSize;
                return pixels = read;
            }

            var image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
            size = new Vector2Int(image.Width, image.Height);
            return pixels = image.Data;
        }
        catch (Exception exception)
            when (exception is IOException or InvalidOperationException or InvalidDataException)
        {
            throw new ContentException($"{path}: this picture cannot be read ({exception.Message})");
        }
    }
}
