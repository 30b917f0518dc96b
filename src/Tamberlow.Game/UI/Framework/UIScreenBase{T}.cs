namespace Tamberlow.Game.UI;

/// <summary>A screen that other code reaches through <see cref="Me"/>, even before it has first been shown.</summary>
public abstract class UIScreenBase<T> : UIScreenBase
    where T : UIScreenBase<T>
{
    public static T Me { get; private set; } = null!;

    internal override void Register(UIScreen id)
    {
        base.Register(id);
        Me = (T)this;
    }

    protected override void OnCreate() => Me = (T)this;
}
