namespace Tamberlow.Engine.UI;

/// <summary>How a picture covers its rectangle.</summary>
public enum ImageMode
{
    /// <summary>Stretched, keeping the sprite's nine-slice borders if it has any.</summary>
    Sliced,

    /// <summary>Stretched as a whole.</summary>
    Simple,

    /// <summary>Repeated, between the sprite's borders if it has any.</summary>
    Tiled,

    /// <summary>As large as fits without changing its shape, in whole screen pixels.</summary>
    KeepAspect,

    /// <summary>Centred at the size it was drawn.</summary>
    Native,
}
