namespace Tamberlow.Engine.Animation;

/// <summary>What a track moves. Those from <see cref="Sprite"/> on jump from key to key.</summary>
internal enum Channel
{
    /// <summary>Pixels from the rest position.</summary>
    X,
    Y,

    /// <summary>Degrees from the rest rotation.</summary>
    Rotation,

    /// <summary>Times the rest scale.</summary>
    ScaleX,
    ScaleY,
    Alpha,
    Flash,
    Sprite,
    Active,
    Order,
}
