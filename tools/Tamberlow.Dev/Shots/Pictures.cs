using System.Runtime.InteropServices;
using Tamberlow.Bake.Drawing;

namespace Tamberlow.Dev.Shots;

/// <summary>Brings the engine's pixels into the baker's pictures, which can be labelled and laid out.</summary>
public static class Pictures
{
    public static Picture ToPicture(this Texture texture, Rect? region = null)
    {
        var area = region ?? new Rect(0, 0, texture.Width, texture.Height);
        int corner = (int)area.Min.Y * texture.Width + (int)area.Min.X;
        return Picture.From((int)area.Width, (int)area.Height, (x, y) =>
            MemoryMarshal.Cast<byte, Ink>(texture.Pixels.AsSpan())[corner + y * texture.Width + x]);
    }
}
