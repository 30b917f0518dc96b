/*
 * Makes a contact sheet of baked sprites: Choose narrows the library to sprite keys, and Draw cuts
 * each one's region out of its texture before laying them out.
 */
using Tamberlow.Bake.Drawing;
using Tamberlow.Bake.Sheets;

namespace Tamberlow.Dev.Shots;

/// <summary><c>./dev shot sheet</c>: baked sprites, as the game loads them.</summary>
public sealed class SheetShotCommand() : ShotCommand("sheet", "Sprites side by side, enlarged and labelled.")
{
    /// <summary>
    /// Offering sprite keys alone means that a pattern of * gives Draw nothing but what
    /// Get&lt;Sprite&gt; can load.
    /// </summary>
    protected override IEnumerable<string> Choose(ContentLibrary library, Func<string, bool> matches) =>
        library.Sprites.All.Select(sprite => sprite.Key).Where(matches);

    protected override Picture Draw(ContentLibrary library, List<string> keys, int? zoom, ParseResult arguments) =>
        ContactSheet.Draw(keys.Select(library.Get<Sprite>).Select(Cut), zoom ?? Studio.CloseZoom);

    private static BakedSprite Cut(Sprite sprite) =>
        new(sprite.Key, sprite.Texture.ToPicture(sprite.Region), sprite.Pivot, default);
}
