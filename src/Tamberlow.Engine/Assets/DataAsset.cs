namespace Tamberlow.Engine.Assets;

/// <summary>Shared data that content files define under a key, with <c>asset:</c> naming the class.</summary>
public abstract class DataAsset
{
    /// <summary>Empty for an asset that was written in place.</summary>
    public string Key { get; internal set; } = "";

    /// <summary>Runs once the fields are set. A <see cref="FormatException"/> is reported with file and line.</summary>
    protected internal virtual void OnLoaded() { }
}
