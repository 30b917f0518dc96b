/*
 * Carries the run that shot commands share: load the library, match the key pattern, draw, save
 * the PNG and print its path and size. A subclass must supply Draw and may replace Choose to offer
 * other keys. Its Draw can hand several keys to Page, which collects their cards on one sheet.
 */
using System.IO.Enumeration;
using Tamberlow.Bake.Drawing;
using Tamberlow.Bake.Sheets;

namespace Tamberlow.Dev.Shots;

/// <summary>What the commands share that draw content by itself, outside the running game.</summary>
public abstract class ShotCommand : Command
{
    private readonly Argument<string> key = new("key") { Description = "A key; a * stands for any characters." };
    private readonly Option<int?> zoom = new("--zoom") { Description = "Screen pixels to a pixel of the art." };

    private readonly Option<string> output = new("--out", "-o")
    {
        Description = "The PNG to write.",
        DefaultValueFactory = _ => "out/shot.png",
    };

    protected ShotCommand(string name, string description)
        : base(name, description)
    {
        Add(key);
        Add(zoom);
        Add(output);
        SetAction(arguments =>
        {
            var library = WorkingCopy.Library();
            string pattern = arguments.GetRequiredValue(key);
            // The pattern is matched once, here, so Draw gets a list that is never empty.
            var keys = Choose(library, known => FileSystemName.MatchesSimpleExpression(pattern, known)).ToList();
            if (keys.Count == 0)
                throw new ContentException($"Nothing has the key '{pattern}'.");

            string path = arguments.GetRequiredValue(output);
            var picture = Draw(library, keys, arguments.GetValue(zoom), arguments);
            picture.Save(path);
            Console.WriteLine($"{path} ({picture.Width}x{picture.Height})");
        });
    }

    /// <summary>
    /// Assets are left out even when their key is typed in full, so a command that draws them has
    /// to override this.
    /// </summary>
    protected virtual IEnumerable<string> Choose(ContentLibrary library, Func<string, bool> matches) =>
        library.Keys.Where(known => matches(known) && !library.IsAsset(known));

    /// <summary>Draws each key, passing over the abstract templates that cannot stand alone.</summary>
    protected static Picture Page(ContentLibrary library, List<string> keys, Func<string, IEnumerable<Picture>> draw)
    {
        var cards = new List<Picture>();
        foreach (string key in keys)
        {
            // With several keys, an abstract template that fails is reported and skipped. A key
            // asked for alone, or a concrete one, still ends the run.
            try
            {
                // A lazy query from draw does its work here, inside the try; cards that it gave
                // before failing stay on the sheet.
                cards.AddRange(draw(key));
            }
            catch (ContentException error) when (keys.Count > 1 && library.IsAbstract(key))
            {
                Console.Error.WriteLine($"Left out {key}: {error.Message}");
            }
        }

        return cards.Count > 0 ? ContactSheet.Arrange(cards) : throw new ContentException("There is nothing to show.");
    }

    protected abstract Picture Draw(ContentLibrary library, List<string> keys, int? zoom, ParseResult arguments);
}
