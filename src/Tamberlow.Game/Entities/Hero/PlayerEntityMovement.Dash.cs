/*
 * Starts and ends the hero's dashes. Dash starts the cooldown and hands over to Launch, which
 * turns the input into a unit direction, sets speed and facing, and adds stretch, sound and dust.
 * The melee mini dash goes straight to Launch and so leaves the cooldown alone. DashDir outlives
 * the launch, because SetDashEndSpeed and the dust callback read it later.
 */
namespace Tamberlow.Game.Entities;

public partial class PlayerEntityMovement
{
    private const string DashVfx = "Particles/Dust_Dash";
    private const float StandingDashSpeedFactor = 2;

    private static readonly Vector2 DashVfxOffset = new(0, 0.5f);
    private static readonly Vector2 SpriteScaleSidewaysDash = new(1.1f, 0.9f);
    private static readonly Vector2 SpriteScaleVerticalDash = new(0.9f, 1.1f);

    public bool IsDashEnabled = true;
    public float DashSpeed = 18.75f;
    public float EndDashSpeed = 8.75f;
    public float EndDashUpMult = 0.75f;
    public float DashTime = 0.2f;

    /// <summary>Counted from the start of a dash, and shared with the ground dash.</summary>
    public float DashCooldown = 0.7f;

    private float dashCooldownTime;
    private Action<SceneObject?>? onDashVfxLoaded;

    public Vector2 DashDir { get; private set; }

    public override bool IsDashing => PlayerEntity.IsDashing;

    public bool CanDash => Input.GetDashDown() && IsDashEnabled && IsDashReady;

    public bool CanGroundDashAttack =>
        InputMoveY == -1 && (Input.GetDashDown() || IsJumpButtonPressed) && !OnGround && IsDashReady;

    private bool IsDashReady => dashCooldownTime <= Clock.Time;

    public void HorizontalDash() => Dash(new Vector2(InputMoveX, 0));

    public void VerticalDash() => Dash(new Vector2(0, InputMoveY));

    public void Dash(Vector2 dashDir)
    {
        dashCooldownTime = Clock.Time + DashCooldown;
        Launch(dashDir, DashSpeed);
    }

    public void MeleeAttackMiniDash(float dashSpeed) => Launch(new Vector2(InputMoveX, InputMoveY), dashSpeed);

    public void SetDashEndSpeed()
    {
        // A downward dash keeps the speed it has. By default one straight up ends at 8.75 * 0.75 =
        // 6.5625.
        if (DashDir.Y >= 0)
            Speed = DashDir * EndDashSpeed;

        if (Speed.Y > 0)
            Speed.Y *= EndDashUpMult;
    }

    private void Launch(Vector2 direction, float speed)
    {
        // With nothing held he dashes the way he faces. Up on the ground becomes a diagonal: (0,
        // 1) facing right turns into (1, 1), about (0.71, 0.71) once normalized.
        if (direction.X == 0 && (direction.Y == 0 || (direction.Y > 0 && OnGround)))
            direction.X = Entity.Facing;

        // A jump that is still held would otherwise go on lifting the dash.
        varJumpTimer = 0;
        DashDir = direction.Normalized();
        Speed = DashDir * speed;
        Entity.Facing = Math.Sign(DashDir.X);

        // A dash down into the ground becomes a slide along it: (1, -1) at 18.75 gives about 13.26
        // sideways, doubled to 26.5.
        if (DashDir.Y < 0 && OnGround)
        {
            DashDir = new Vector2(Mathx.Sign(DashDir.X), 0);
            Speed = new Vector2(Speed.X * StandingDashSpeedFactor, 0);
        }

        if (DashDir.Y == 0)
            Entity.View.SetSpriteScale(SpriteScaleSidewaysDash);
        else if (DashDir.X == 0)
            Entity.View.SetSpriteScale(SpriteScaleVerticalDash);

        Utils.PlaySfx("Jump");
        Utils.PlayVfx(DashVfx, Position + DashVfxOffset, onDashVfxLoaded ??= OnDashVfxLoaded);
    }

    private void OnDashVfxLoaded(SceneObject? dust)
    {
        if (dust?.Get<ParticleEmitter>() is not { } emitter)
            return;

        emitter.FlipX = Entity.Facing < 0;
        // The flip covers the left side, so the angle is taken as if he faced right: a level dash
        // left gives (1, 0).
        dust.Rotation = (DashDir * Entity.Facing).Angle();
    }
}
