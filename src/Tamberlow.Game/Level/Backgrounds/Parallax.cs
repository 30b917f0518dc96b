namespace Tamberlow.Game.Level;

/// <summary>Scrolls a background layer slower than the camera and repeats it without end.</summary>
public sealed class Parallax : Component
{
    private const int MaxLengthsPerAdjustment = 100;

    /// <summary>The share of the camera's movement that the layer follows: at 1 it stays on screen.</summary>
    [Setting] private float parallaxEffectX;
    [Setting] private bool isInfiniteLooping = true;
    [Setting] private int numTilesInImage = 5;
    [Setting] private float autoMoveSpeed;

    private SceneObject cam = null!;
    private float length;
    private float startPosX;
    private float autoMoveDistX;

    /// <summary>Brings the layer under the camera at once, instead of by one tile a frame.</summary>
    public void AdjustOffsetImmediately()
    {
        var lengthsAway = (cam.Position.X * (1 - parallaxEffectX) - startPosX) / length;
        if (MathF.Abs(lengthsAway) > 1)
        {
            var jumps = MathF.Min(MathF.Ceiling(MathF.Abs(lengthsAway)) - 1, MaxLengthsPerAdjustment);
            startPosX += MathF.CopySign(jumps, lengthsAway) * length;
        }
    }

    protected override void OnStart()
    {
        cam = MainCameraManager.Me.Camera.SceneObject;
        var parentScale = SceneObject.Parent?.LocalScale.X ?? 1;
        var spriteBoundsSizeX = SceneObject.Require<Renderer>().Bounds.Width;
        length = spriteBoundsSizeX / parentScale / numTilesInImage;
        startPosX = Position.X;
    }

    protected override void OnLateUpdate()
    {
        var distX = cam.Position.X * parallaxEffectX;
        var relativeDistToCamX = cam.Position.X - distX;
        autoMoveDistX += autoMoveSpeed * Clock.Delta;
        if (autoMoveDistX > length)
            autoMoveDistX -= length;

        SceneObject.Position = Position.ReplaceX(startPosX + distX + autoMoveDistX);

        var lag = relativeDistToCamX - (startPosX + autoMoveDistX);
        if (isInfiniteLooping && MathF.Abs(lag) > length)
            startPosX += MathF.CopySign(length, lag);
    }
}
