namespace Tamberlow.Bake.Sheets;

/// <summary>A finished picture under its key. The pivot is in pixels from the bottom left.</summary>
public sealed record BakedSprite(string Key, Picture Picture, Vector2 Pivot, Border Border);
