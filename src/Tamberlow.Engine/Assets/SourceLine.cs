namespace Tamberlow.Engine.Assets;

/// <summary>A place in a content file.</summary>
public readonly record struct SourceLine(string File, int Line)
{
    public override string ToString() => $"{File}:{Line}";
}
