namespace Tamberlow.Game.Level;

/// <summary>Remembers where a moving object was put, so that switching it off and on does not make it drift.</summary>
internal struct Home
{
    private Vector2 place;
    private Vector2? leftAt;

    /// <summary>
    /// Puts the object back and returns that place. One that was moved while off has a new home there.
    /// </summary>
    public Vector2 Return(SceneObject mover)
    {
        if (leftAt == mover.LocalPosition)
            mover.LocalPosition = place;

        place = mover.LocalPosition;
        return mover.Position;
    }

    public void Leave(SceneObject mover) => leftAt = mover.LocalPosition;
}
