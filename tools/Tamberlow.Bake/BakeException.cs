namespace Tamberlow.Bake;

/// <summary>A mistake in a source under art/, worded for the artist who has to mend it.</summary>
public sealed class BakeException(string message, string? place = null)
    : Exception(place is null ? message : $"{place}: {message}")
{
    public bool HasPlace => place is not null;
}
