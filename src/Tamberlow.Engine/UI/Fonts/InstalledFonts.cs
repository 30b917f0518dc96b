using StbTrueTypeSharp;

namespace Tamberlow.Engine.UI;

/// <summary>Chinese, Japanese and Korean characters, from the fonts beside the game or on the system.</summary>
internal static class InstalledFonts
{
    /// <summary>The size at which Unifont's outlines fall exactly on pixels.</summary>
    public const int Em = 16;

    /// <summary>The size of a glyph once it is <see cref="GlyphBitmap.Enlarged"/>.</summary>
    public const int LargeEm = Em * 3 / 2;

    private const int Ascent = 14;

    private static readonly string[] SystemFiles =
    [
        "/usr/share/fonts/opentype/unifont/unifont.otf",
        "/usr/share/fonts/truetype/unifont/unifont.ttf",
        "/usr/share/fonts/unifont/unifont.otf",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/System/Library/Fonts/Supplemental/Arial Unicode.ttf",
        "/System/Library/Fonts/Hiragino Sans GB.ttc",
        "/System/Library/Fonts/AppleSDGothicNeo.ttc",
    ];

    private static readonly string[] WindowsFiles = ["msyh.ttc", "YuGothM.ttc", "msgothic.ttc", "malgun.ttf"];

    // The files are large and never change, so one process reads each at most once, and only when it is needed.
    private static readonly Lazy<StbTrueType.stbtt_fontinfo?>[] Fonts =
        [.. Paths().Select(path => new Lazy<StbTrueType.stbtt_fontinfo?>(() => Open(path)))];

    /// <summary>The character in a cell as wide as its advance and one em tall, or null when no font has it.</summary>
    public static GlyphBitmap? Rasterise(char character)
    {
        foreach (var candidate in Fonts)
        {
            if (candidate.Value is { } font && StbTrueType.stbtt_FindGlyphIndex(font, character) is var index and > 0)
                return Rasterise(font, index);
        }

        return null;
    }

    private static IEnumerable<string> Paths()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "fonts");
        var windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        return (Directory.Exists(shipped) ? Directory.GetFiles(shipped) : [])
            .Where(path => Path.GetExtension(path) is ".otf" or ".ttf" or ".ttc")
            .Order(StringComparer.Ordinal)
            .Concat(SystemFiles)
            .Concat(OperatingSystem.IsWindows() ? WindowsFiles.Select(name => Path.Combine(windows, name)) : [])
            .Where(File.Exists);
    }

    private static unsafe StbTrueType.stbtt_fontinfo? Open(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            fixed (byte* data = bytes)
            {
                var offset = bytes.Length < Em ? -1 : StbTrueType.stbtt_GetFontOffsetForIndex(data, 0);
                return offset < 0 ? null : StbTrueType.CreateFont(bytes, offset);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot read the font {path}: {error.Message}");
            return null;
        }
    }

    private static unsafe GlyphBitmap Rasterise(StbTrueType.stbtt_fontinfo font, int index)
    {
        var scale = StbTrueType.stbtt_ScaleForMappingEmToPixels(font, Em);
        int advance, bearing, left, top, right, bottom;
        StbTrueType.stbtt_GetGlyphHMetrics(font, index, &advance, &bearing);
        StbTrueType.stbtt_GetGlyphBitmapBox(font, index, scale, scale, &left, &top, &right, &bottom);

        int width = right - left, height = bottom - top;
        var ink = new byte[Math.Max(1, width * height)];
        fixed (byte* pixels = ink)
        {
            StbTrueType.stbtt_MakeGlyphBitmap(font, pixels, width, height, width, scale, scale, index);
        }

        var cell = new GlyphBitmap(Math.Max(1, Mathx.RoundToInt(advance * scale)), Em, Ascent);
        for (var y = Math.Max(top, -Ascent); y < Math.Min(bottom, Em - Ascent); y++)
        {
            for (var x = Math.Max(left, 0); x < Math.Min(right, cell.Width); x++)
                cell[x, y + Ascent] = ink[((y - top) * width) + x - left];
        }

        return cell;
    }
}
