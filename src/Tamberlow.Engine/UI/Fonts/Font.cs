namespace Tamberlow.Engine.UI;

/// <summary>The game's type: the drawn faces first, installed fonts for whatever they lack.</summary>
public sealed class Font
{
    private const char Missing = '?';

    /// <summary>The pixels between the ink of two borrowed glyphs, at the installed fonts' own size.</summary>
    private const int BorrowedGap = 2;

    private readonly Dictionary<(char, bool Bold), Glyph?> drawn = [];
    private readonly Dictionary<(char, bool Large), Glyph?> installed = [];
    private readonly GlyphAtlas atlas = new();

    public static Font Current => Stage.Current.Service<Font>();

    /// <summary>Whether the game's own faces hold the character, so that it shows on any machine.</summary>
    public bool HasOwnGlyph(char character) =>
        Drawn(character, Face.Bold) is not null && Drawn(character, Face.Slim) is not null;

    /// <summary>Whether the character can be shown on this machine.</summary>
    public bool HasGlyph(char character) => HasOwnGlyph(character) || Installed(character, large: false) is not null;

    /// <summary>The glyph to draw, and the screen pixels that each of its pixels takes.</summary>
    internal (Glyph Glyph, int Scale) Get(char character, TypeSize size)
    {
        if (Drawn(character, size.Face) is { } own)
            return (own, size.Scale);

        // An ideograph stands about twelve of the bold face's pixels tall, or eight of the slim face's.
        var height = size.Scale * (size.Face == Face.Bold ? 12 : 8);
        var large = height % InstalledFonts.LargeEm == 0;
        var scale = height / (large ? InstalledFonts.LargeEm : InstalledFonts.Em);
        return Installed(character, large) is { } borrowed
            ? (borrowed, Math.Max(1, scale))
            : (Drawn(Missing, size.Face) ?? new Glyph(size.Face.SpaceWidth), size.Scale);
    }

    private Glyph? Drawn(char character, Face face)
    {
        var key = (character, face == Face.Bold);
        if (!drawn.TryGetValue(key, out var glyph))
        {
            drawn[key] = glyph = character switch
            {
                '\u200b' => new Glyph(0),
                '\t' or '\u3000' => new Glyph(face.SpaceWidth * 3),
                _ when char.IsControl(character) => new Glyph(0),
                _ when char.IsWhiteSpace(character) => new Glyph(face.SpaceWidth),
                _ => Compose(character, face) is { } ink ? atlas.Add(ink, ink.Width + 1, rim: 1) : null,
            };
        }

        return glyph;
    }

    private Glyph? Installed(char character, bool large)
    {
        if (!installed.TryGetValue((character, large), out var glyph))
        {
            // An installed font gives every kana a cell as wide as an ideograph, in which the narrow ones stand apart
            // ("プ レ イ"), so each is set by its own ink, with the same air on either side of it.
            var ink = InstalledFonts.Rasterise(character)?.Trimmed();
            ink = large ? ink?.Enlarged() : ink;
            var advance = ink?.Width + (large ? BorrowedGap * 3 / 2 : BorrowedGap);
            glyph = ink is null ? null : atlas.Add(ink, advance!.Value, rim: large ? 2 : 1) with { IsBorrowed = true };
            installed[(character, large)] = glyph;
        }

        return glyph;
    }

    private static GlyphBitmap? Compose(char character, Face face)
    {
        if (GlyphRecipes.Split(character) is var (letter, mark))
            return Read(mark, face) is { } accent ? Read(letter, face)?.WithMark(accent) : null;

        return Read(GlyphRecipes.LookAlike(character) ?? character, face);
    }

    // Symbols are drawn once, in the bold face, and serve both.
    private static GlyphBitmap? Read(char character, Face face) =>
        (Find(character, face) ?? Find(character, Face.Bold)) is { } sprite ? GlyphAtlas.InkOf(sprite) : null;

    private static Sprite? Find(char character, Face face) =>
        Content.Find<Sprite>(
            $"Font/{face.Name}/{(char.IsLetterOrDigit(character) ? character : $"U{(int)character:X4}")}");
}
