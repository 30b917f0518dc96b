namespace Tamberlow.Game.UI;

/// <summary>The icon and amount that pop up where the hero gains or spends something.</summary>
public class CoinText : Component
{
    public const int QuorbKind = 0;
    public const int CoinKind = 1;
    public const int CrownKind = 2;
    public const int ManaKind = 3;
    private const float QuorbIconSize = 1f;
    private const float IconSize = 0.8f;
    private const float HideTime = 2f;

    public required SpriteRenderer Image;
    public required Animator Animator;
    public required WorldText Text;
    public required Sprite ImageQuorb;
    public required Sprite ImageCoin;
    public required Sprite ImageCrown;
    public required Sprite ImageMana;

    /// <summary>How far it may pop up from its place, so that the texts of a shower of coins do not pile up.</summary>
    public Vector2 Scatter;

    // What its icon and amount sweep as they pop up, around its object, so that it can start clear of a bubble.
    private static readonly Rect Sweep = new(-0.9f, 0.5f, 2f, 2.2f);

    private Routine? returnRoutine;

    /// <summary>Where its icon and amount go while it is shown.</summary>
    public Rect Area => Sweep.Moved(Position);

    public void SetItemType(int kind)
    {
        var (icon, size) = kind switch
        {
            QuorbKind => (ImageQuorb, QuorbIconSize),
            CoinKind => (ImageCoin, IconSize),
            CrownKind => (ImageCrown, IconSize),
            _ => (ImageMana, IconSize),
        };
        Image.Sprite = icon;
        Image.SceneObject.LocalScale = new Vector2(size) / icon.Size;
    }

    public void SetText(int amount)
    {
        SceneObject.SetActive(true);
        SceneObject.Position += Rng.InsideUnitCircle * Scatter;
        SceneObject.Position += RisingTexts.Current.Add(this, Area);
        Animator.Play("Show");
        Text.Value = amount < 0 ? $"{amount}" : $"+{amount}";
        returnRoutine?.Stop();
        returnRoutine = StartRoutine(HideAndReturn(Animator.CurrentClip?.Length ?? 1));
    }

    protected override void OnDisable() => RisingTexts.Current.Remove(this);

    private IEnumerator<Wait> HideAndReturn(float animLength)
    {
        yield return Wait.RealSeconds(animLength);
        Animator.Play("Hide");
        yield return Wait.RealSeconds(HideTime);
        Utils.ReturnToPool(SceneObject);
    }
}
