/*
 * Starts a fading sine swing on contact, leaning by the side the other collider is on, and lets
 * OnUpdate play it until TimeToMove has passed.
 */
namespace Tamberlow.Game.Level;

/// <summary>Sways a bush when something brushes through it.</summary>
public sealed class BushAnimation : Component
{
    /// <summary>Radians a second.</summary>
    public float Speed = 4;

    /// <summary>Degrees of the first swing.</summary>
    public float Angle = 30;

    public float TimeToMove = 3;

    private float timer;
    private float angle;
    private float angleDelta;

    /// <summary>
    /// The fade rate makes the swing die out just as time ends: 30 degrees over 3 seconds loses 10
    /// a second.
    /// </summary>
    public void StartWaving(int angleSign) => (timer, angle, angleDelta) = (0, Angle * angleSign, Angle / TimeToMove);

    protected override void OnEnable() => timer = 0;

    protected override void OnTriggerEnter(Collider other) => StartWaving(MathF.Sign(other.Position.X - Position.X));

    protected override void OnUpdate()
    {
        timer = MathF.Min(timer + Clock.Delta, TimeToMove);
        if (timer < TimeToMove)
        {
            SceneObject.LocalRotation = angle * MathF.Sin(timer * Speed);
            angle = Mathx.MoveTowards(angle, 0, angleDelta * Clock.Delta);
        }
    }
}
