namespace Tamberlow.Engine.Graphics;

/// <summary>How a sprite fills its renderer.</summary>
public enum DrawMode
{
    /// <summary>At its own size.</summary>
    Simple,

    /// <summary>Repeated over the renderer's size, within its borders.</summary>
    Tiled,

    /// <summary>Stretched over the renderer's size, within its borders.</summary>
    Sliced,
}
