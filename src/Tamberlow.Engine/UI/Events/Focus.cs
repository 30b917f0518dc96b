namespace Tamberlow.Engine.UI;

/// <summary>The one UI object that the keyboard and the pad act on.</summary>
public static class Focus
{
    /// <summary>An object behind an open <see cref="Modal"/> gets the selection only when that closes.</summary>
    public static SceneObject? Selected
    {
        get => UiSystem.Current.Selected;
        set => UiSystem.Current.Select(value);
    }

    /// <summary>True when a push of the keys or the pad moved the selection there, and not the pointer or the code.</summary>
    public static bool SelectedByPush => UiSystem.Current.SelectedByPush;
}
