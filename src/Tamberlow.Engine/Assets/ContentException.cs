namespace Tamberlow.Engine.Assets;

/// <summary>A content file is broken. The message gives its path, the line and the reason.</summary>
public sealed class ContentException : Exception
{
    public ContentException(SourceLine source, string reason)
        : base($"{source}: {reason}")
    {
    }

    public ContentException(string message)
        : base(message)
    {
    }
}
