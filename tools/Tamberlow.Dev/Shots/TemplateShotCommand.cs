/*
 * Shoots templates in a Studio each: one key gives a bare picture, several give labelled cards on
 * a page. The options act in a fixed order, first the grid, then the running time, then the choice
 * of what to frame.
 */
using Tamberlow.Bake.Drawing;
using Tamberlow.Bake.Sheets;

namespace Tamberlow.Dev.Shots;

/// <summary><c>./dev shot template</c>: templates as they are made, be they a coin, a popup or a whole level.</summary>
public sealed class TemplateShotCommand : ShotCommand
{
    private readonly SizeOption size = new();
    private readonly Option<float> after = new("--after") { Description = "Seconds to let it run first." };
    private readonly Option<bool> grid = new("--grid") { Description = "Draws the grid of rooms over a level." };

    private readonly Option<float[]> area = new("--area")
    {
        Description = "Only this part of the world: left bottom width height, in units.",
        Arity = new ArgumentArity(4, 4),
        AllowMultipleArgumentsPerToken = true,
    };

    public TemplateShotCommand()
        : base("template", "One template, a whole level, or many templates side by side.")
    {
        Add(size);
        Add(after);
        Add(area);
        Add(grid);
    }

    protected override Picture Draw(ContentLibrary library, List<string> keys, int? zoom, ParseResult arguments)
    {
        return keys is [var only] ? Shoot(only) : Page(library, keys, key => [ContactSheet.Labelled(Shoot(key), key)]);

        Picture Shoot(string key)
        {
            var studio = new Studio(library, key);
            if (arguments.GetValue(grid))
                studio.ShowRoomGrid();
            // Without --after this is zero seconds and takes no step. Bounds are read only
            // afterwards, so they fit the subject as it has become.
            studio.Run(arguments.GetValue(after));
            // An interface is drawn as a window of --size would show it, so --area and --zoom have
            // no effect on it.
            if (studio.IsInterface)
                return studio.ShootScreen(arguments.GetValue(size));
            return arguments.GetValue(area) is [var left, var bottom, var width, var height]
                ? studio.Shoot(new Rect(left, bottom, width, height), zoom)
                : studio.Shoot(studio.Bounds, zoom);
        }
    }
}
