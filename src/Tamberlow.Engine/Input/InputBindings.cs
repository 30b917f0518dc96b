namespace Tamberlow.Engine.Input;

/// <summary>Which controls drive which named actions.</summary>
public sealed class InputBindings : DataAsset
{
    public const string AssetKey = "Settings/Input";

    /// <summary>A stick leaning less than this is at rest.</summary>
    public float DeadZone;

    public Dictionary<string, ActionBinding> Actions = [];
}
