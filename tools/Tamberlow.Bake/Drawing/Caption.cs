namespace Tamberlow.Bake.Drawing;

/// <summary>Tiny capitals for labelling previews.</summary>
public static class Caption
{
    private const string Characters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789/.-";
    private const int Advance = 4;
    private const int Height = 5;

    // A digit for each row of a glyph, from the top; its three bits are the row's pixels.
    private static readonly string[] Glyphs =
    [
        "25755", "65656", "34443", "65556", "74647", "74644", "34553", "55755", "72227", "11152",
        "55655", "44447", "57755", "65555", "25552", "65644", "25563", "65655", "34216", "72222",
        "55557", "55552", "55775", "55255", "55222", "71247", "75557", "26227", "61247", "61216",
        "55711", "74616", "34757", "71222", "75757", "75716", "11244", "00002", "00700",
    ];

    public static Picture Draw(string text, Ink ink) =>
        Picture.From(text.Length * Advance, Height, (x, y) =>
        {
            int glyph = Characters.IndexOf(char.ToUpperInvariant(text[x / Advance]));
            return glyph >= 0 && ((Glyphs[glyph][y] - '0') & (0b100 >> (x % Advance))) != 0 ? ink : null;
        });
}
