namespace Tamberlow.Engine.UI;

/// <summary>While active, keeps selection and pointer inside its object; afterwards gives the selection back.</summary>
public sealed class Modal : Component
{
    /// <summary>Selected when nothing inside is; the first control when not set.</summary>
    public SceneObject? Default { get; set; }

    internal SceneObject? ReturnTo { get; set; }

    protected override void OnEnable() => UiSystem.Current.Open(this);

    protected override void OnDisable() => UiSystem.Current.Close(this);
}
