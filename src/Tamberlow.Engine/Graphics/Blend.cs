namespace Tamberlow.Engine.Graphics;

/// <summary>How a quad meets what is already drawn.</summary>
public enum Blend
{
    Alpha,
    Additive,

    /// <summary>The texture's shape filled with the quad's colour.</summary>
    Silhouette,
}
