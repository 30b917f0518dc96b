/*
 * Parses a window size for the commands that take one, falling back to 1280x720 when none is
 * given.
 */
namespace Tamberlow.Dev;

/// <summary><c>--size WxH</c>: the size of the window, real or pretended.</summary>
public sealed class SizeOption : Option<Vector2Int>
{
    public SizeOption()
        : base("--size")
    {
        Description = "The window's size in pixels.";
        HelpName = "WxH";
        DefaultValueFactory = _ => new Vector2Int(1280, 720);
        CustomParser = result =>
        {
            // Exactly two parts must parse, each at most 65535. 1280 alone and 1x2x3 fail, and so
            // does 0x720, as its product is zero.
            if (result.Tokens[0].Value.Split('x') is [var x, var y] && ushort.TryParse(x, out ushort width)
                && ushort.TryParse(y, out ushort height) && width * height != 0)
            {
                return new Vector2Int(width, height);
            }

            result.AddError("Write a size as 1280x720.");
            return default;
        };
    }
}
