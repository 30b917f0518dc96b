/*
 * Turns sprites into one page for the eye. Draw makes a labelled card of each sprite, and Arrange
 * then sets the cards in rows and sizes the page to hold them.
 */
namespace Tamberlow.Bake.Sheets;

/// <summary>Sprites side by side, enlarged and labelled, for looking at.</summary>
public static class ContactSheet
{
    private const int PageWidth = 1500;
    private const int Gap = 10;
    private const int CaptionZoom = 2;
    private const int PivotMark = 3;

    private static readonly Ink Page = Ink.Parse("4d5566");
    private static readonly Ink Ground = Ink.Parse("76849a");
    private static readonly Ink PivotInk = Ink.Parse("ff00ff");

    public static Picture Draw(IEnumerable<BakedSprite> sprites, int zoom)
    {
        string? lastFolder = null;
        var cards = new List<Picture>();
        foreach (var sprite in sprites)
        {
            // A run of keys in one folder spells the folder out once.
            int slash = Math.Max(0, sprite.Key.LastIndexOf('/'));
            // A key without a slash has an empty folder and is shown whole. After 'A/B/0', the key
            // 'A/B/1' is labelled '/1'.
            string folder = sprite.Key[..slash];
            cards.Add(Card(sprite, folder == lastFolder ? sprite.Key[slash..] : sprite.Key, zoom));
            lastFolder = folder;
        }

        return Arrange(cards);
    }

    /// <summary>Lays pictures out in rows, like words on a page.</summary>
    public static Picture Arrange(IReadOnlyList<Picture> cards)
    {
        var places = new List<(int X, int Y)>();
        int x = Gap;
        int top = Gap;
        int width = 0;
        int height = Gap;
        foreach (var card in cards)
        {
            // The next row starts below the tallest card so far. A card wider than the page still
            // gets placed, and the page grows to fit it.
            if (x + card.Width > PageWidth)
                (x, top) = (Gap, height);
            places.Add((x, top));
            x += card.Width + Gap;
            width = Math.Max(width, x);
            height = Math.Max(height, top + card.Height + Gap);
        }

        var page = new Picture(width, height).Fill(Page);
        foreach (var (card, place) in cards.Zip(places))
            page.Stamp(card, place.X, place.Y);
        return page;
    }

    public static Picture Labelled(Picture picture, string label)
    {
        var caption = Caption.Draw(label, 'w').Enlarged(CaptionZoom);
        int top = caption.Height + CaptionZoom;
        return new Picture(Math.Max(picture.Width, caption.Width), top + picture.Height)
            .Stamp(caption, 0, 0)
            .Stamp(picture, 0, top);
    }

    private static Picture Card(BakedSprite sprite, string label, int zoom)
    {
        var picture = sprite.Picture;
        // Keeps a card within the page's width: at 400 pixels, a zoom of 5 drops to 1500 / 400 =
        // 3. A picture wider than the page would get 0, so 1 is the least.
        zoom = Math.Max(1, Math.Min(zoom, PageWidth / picture.Width));
        var card = new Picture(picture.Width, picture.Height).Fill(Ground).Stamp(picture, 0, 0).Enlarged(zoom);
        // Only a pivot away from the centre is marked. Pivots count from the bottom and rows from
        // the top, hence the flip. Drawing after the enlargement keeps the mark small at any zoom.
        if (sprite.Pivot != Pivot.Centre.Within(picture))
        {
            var mark = new Vector2(sprite.Pivot.X, picture.Height - sprite.Pivot.Y) * zoom;
            card.Ellipse(mark.X, mark.Y, PivotMark, PivotMark, PivotInk);
        }

        return Labelled(card, label);
    }
}
