/*
 * Plays the sounds and particles of sword blows. Each Play method starts its effects through
 * Utils.PlayVfx with a callback, and the callback mirrors the emitter once the effect arrives.
 * Whooshes are also tied to the wielder through FollowWielder, while the hit callbacks only flip
 * the emitter at the point of impact. Vertical blows leave their direction in
 * isLastVerticalAttackDownwards for the callbacks to read, and Whoosh swaps the arc's key when the
 * wielder is not the hero.
 */
namespace Tamberlow.Game.Entities;

public partial class EntityView
{
    public const string SwordHitLargeStreakVfx = "Particles/Sword_HitLargeStreak";
    public const string SwordHitSmallStreakVfx = "Particles/Sword_HitSmallStreak";
    public const string SwordHitFlashVfx = "Particles/Sword_HitFlash";
    public const string SwordWhooshSidewaysAVfx = "Particles/Slash_10_normal";
    public const string SwordWhooshSidewaysBVfx = "Particles/Slash_05_normal";
    public const string SwordWhooshSidewaysLowOpacityVfx = "Particles/Sword_Whoosh_Sideways.A.LowOpacity";
    public const string SwordWhooshUpwardsVfx = "Particles/Sword_Whoosh_Upwards";
    public const string SwordWhooshUpwardsLowOpacityVfx = "Particles/Sword_Whoosh_Upwards.LowOpacity";

    // A foe's arcs are drawn under the hero, so that a blow never hides the one it is aimed at.
    private static readonly Dictionary<string, string> FoesWhooshes = new()
    {
        [SwordWhooshSidewaysAVfx] = "Particles/Foe.Slash_10_normal",
        [SwordWhooshSidewaysBVfx] = "Particles/Foe.Slash_05_normal",
        [SwordWhooshUpwardsVfx] = "Particles/Foe.Sword_Whoosh_Upwards",
        [SwordWhooshUpwardsLowOpacityVfx] = "Particles/Foe.Sword_Whoosh_Upwards.LowOpacity",
    };

    private static readonly Vector2 UpwardWhooshOffset = new(0, 2);
    private static readonly Vector2 DownwardWhooshOffset = new(0, -0.8f);

    public Vector2 SwordWhooshFxOffset = new(0.6f, 1.009f);

    /// <summary>
    /// Shared by vertical whooshes and vertical hits. Callbacks read it when the effect arrives, so
    /// it must be set before PlayVfx is called, and a later blow changes what a late effect sees.
    /// </summary>
    private bool isLastVerticalAttackDownwards;
    /// <summary>
    /// The four delegates are created on first use and kept, so that repeated blows do not allocate
    /// a new one each time.
    /// </summary>
    private Action<SceneObject?>? swordWhooshUpwardsFxCallback;
    private Action<SceneObject?>? swordWhooshFxCallback;
    private Action<SceneObject?>? swordHitFxCallback;
    private Action<SceneObject?>? swordHitFxCallbackVertical;

    /// <summary>
    /// Any facing other than 1 counts as left.
    /// </summary>
    private bool FacesLeft => SimpleEntity.Facing != 1;

    public void PlaySwordWhooshVerticalFx(bool isDownAttack)
    {
        isLastVerticalAttackDownwards = isDownAttack;
        swordWhooshUpwardsFxCallback ??= SwordWhooshUpwardsFxCallback;
        Utils.PlaySfx("Sword", SimpleEntity);
        Utils.PlayVfx(Whoosh(SwordWhooshUpwardsVfx), Position, swordWhooshUpwardsFxCallback);
        Utils.PlayVfx(Whoosh(SwordWhooshUpwardsLowOpacityVfx), Position, swordWhooshUpwardsFxCallback);
    }

    public void PlaySwordWhooshHorizontalPrimaryFx()
    {
        Utils.PlaySfx("SwordHeavy", SimpleEntity);
        PlaySidewaysWhoosh(SwordWhooshSidewaysAVfx);
    }

    public void PlaySwordWhooshHorizontalFx()
    {
        Utils.PlaySfx("SwordHeavy");
        // The primary attack draws arc A and other attacks arc B, whereas
        // PlaySwordWhooshHorizontalPrimaryFx uses A without asking Combat.
        PlaySidewaysWhoosh(Entity.Combat.IsPrimaryMeleeAttack ? SwordWhooshSidewaysAVfx : SwordWhooshSidewaysBVfx);
    }

    public void PlaySwordHitSfx() => Utils.PlaySfx("SwordHitHeavy");

    public void PlaySwordHitFx(Vector2 position, Vector2 hitFxOffset)
    {
        swordHitFxCallback ??= SwordHitFxCallback;
        var impact = position + hitFxOffset;
        PlaySwordHitSfx();
        Utils.PlayVfx(SwordHitLargeStreakVfx, impact, swordHitFxCallback);
        Utils.PlayVfx(SwordHitSmallStreakVfx, impact, swordHitFxCallback);
        Utils.PlayVfx(SwordHitFlashVfx, impact, swordHitFxCallback);
    }

    public void PlaySwordHitFxVertical(Vector2 position, bool isDownwardsAttack, Vector2 hitFxOffset)
    {
        isLastVerticalAttackDownwards = isDownwardsAttack;
        swordHitFxCallbackVertical ??= SwordHitFxCallbackVertical;
        var impact = position + hitFxOffset;
        Utils.PlaySfx("GroundDash");
        Utils.PlayVfx("Particles/Sword_HitLargeStreak_Vertical", impact, swordHitFxCallbackVertical);
        Utils.PlayVfx("Particles/Sword_HitSmallStreak_Vertical", impact, swordHitFxCallbackVertical);
        Utils.PlayVfx(SwordHitFlashVfx, impact, swordHitFxCallbackVertical);
    }

    /// <summary>
    /// Borrows the downward hit at the entity's own position, which also sets the shared direction
    /// to downwards.
    /// </summary>
    public void ShowGroundDashFx() => PlaySwordHitFxVertical(Position, isDownwardsAttack: true, Vector2.Zero);

    // The arcs preloaded are the ones that this entity plays: the hero's own, or a foe's.
    private void PreloadSwordEffects()
    {
        Utils.Preload(SwordHitLargeStreakVfx);
        Utils.Preload(SwordHitSmallStreakVfx);
        Utils.Preload(SwordHitFlashVfx);
        Utils.Preload(SwordWhooshSidewaysLowOpacityVfx);
        // The keys of the foes' table serve as the list of arcs for the hero too; an arc added
        // there is preloaded for both.
        foreach (var key in FoesWhooshes.Keys)
            Utils.Preload(Whoosh(key));
    }

    /// <summary>
    /// For anyone but the hero the key must be in FoesWhooshes, because the indexer throws on a
    /// missing one. A new arc that foes can play needs an entry there first.
    /// </summary>
    private string Whoosh(string key) => SimpleEntity is PlayerEntity ? key : FoesWhooshes[key];

    private void PlaySidewaysWhoosh(string key) =>
        Utils.PlayVfx(Whoosh(key), Position, swordWhooshFxCallback ??= SwordWhooshFxCallback);

    private void SwordWhooshUpwardsFxCallback(SceneObject? effect)
    {
        if (FindEmitter(effect) is not { } emitter)
            return;

        var isDownwards = isLastVerticalAttackDownwards;
        // A downward blow reuses the upward arc turned over on both axes, and facing left mirrors
        // it once more. Up and right gives no X flip, up and left flips, down and right flips, and
        // down and left cancels out to none.
        emitter.FlipX = isDownwards != FacesLeft;
        emitter.FlipY = isDownwards;
        FollowWielder(emitter, isDownwards ? DownwardWhooshOffset : UpwardWhooshOffset);
    }

    private void SwordWhooshFxCallback(SceneObject? effect)
    {
        if (FindEmitter(effect) is not { } emitter)
            return;

        emitter.FlipX = FacesLeft;
        // Only X follows the facing: the default 0.6 becomes -0.6 for a facing of -1, and the
        // height stays 1.009.
        FollowWielder(emitter, SwordWhooshFxOffset with { X = SwordWhooshFxOffset.X * SimpleEntity.Facing });
    }

    private void SwordHitFxCallback(SceneObject? effect) => FindEmitter(effect)?.FlipX = FacesLeft;

    /// <summary>
    /// Flips for upward blows, the reverse of the vertical whoosh, which flips for downward ones.
    /// </summary>
    private void SwordHitFxCallbackVertical(SceneObject? effect) =>
        FindEmitter(effect)?.FlipY = !isLastVerticalAttackDownwards;

    // An effect may arrive frames after it was asked for, when its wielder has gone with the level.
    private ParticleEmitter? FindEmitter(SceneObject? effect) => this.Exists() ? effect?.Get<ParticleEmitter>() : null;

    /// <summary>
    /// Takes the follower already on the effect if there is one, so that an effect never carries
    /// two, and points it at this wielder.
    /// </summary>
    private void FollowWielder(ParticleEmitter effect, Vector2 offset) =>
        Utils.GetOrAddComponent<FollowTargetAndDie>(effect.SceneObject).Initialize(SceneObject, offset);
}
