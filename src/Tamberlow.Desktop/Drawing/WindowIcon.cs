/*
 * Copies the sprite out of its texture's pixels, each repeated in a Zoom by Zoom square, and hands
 * the result to SDL; without such a sprite the window is left as it is.
 */
using System.Runtime.InteropServices;
using Tamberlow.Desktop.Devices;

namespace Tamberlow.Desktop.Drawing;

/// <summary>Gives the window the sprite "Icon" as its icon.</summary>
internal static class WindowIcon
{
    private const string SpriteKey = "Icon";

    // Enlarged here, as the desktop would blur it.
    private const int Zoom = 4;

    public static void Show(nint window)
    {
        if (Content.Find<Sprite>(SpriteKey) is not { } sprite)
            return;

        var sheet = MemoryMarshal.Cast<byte, uint>(sprite.Texture.Pixels.AsSpan());
        var (left, top) = ((int)sprite.Region.Min.X, (int)sprite.Region.Min.Y);
        int width = (int)sprite.Region.Width * Zoom;
        uint[] pixels = new uint[width * (int)sprite.Region.Height * Zoom];
        for (int i = 0; i < pixels.Length; i++)
        {
            var (y, x) = Math.DivRem(i, width);
            // Whole division repeats each source pixel: for a sprite 16 wide, width is 64, and i =
            // 329 gives y 5, x 9, so row 1, column 2.
            pixels[i] = sheet[(top + y / Zoom) * sprite.Texture.Width + left + x / Zoom];
        }

        Sdl.SetWindowIcon(window, pixels, width);
    }
}
