namespace Tamberlow.Pilot.Runs;

/// <summary>A level of the campaign.</summary>
public readonly record struct LevelName(int World, int Number)
{
    public static IEnumerable<LevelName> Campaign =>
        from world in Enumerable.Range(1, GameManager.MAX_WORLDS)
        from number in Enumerable.Range(1, GameManager.MAX_LEVELS_PER_WORLD)
        select new LevelName(world, number);

    /// <summary>The level that the game has chosen to play, or is playing.</summary>
    public static LevelName Selected => new(GameManager.Me.SelectedWorldNumber, GameManager.Me.SelectedLevelNumber);

    public string Key => GameManager.LevelKey(World, Number);

    /// <summary>Reads "2-7" or that level's key; null for anything else.</summary>
    public static LevelName? Parse(string text) =>
        Campaign.Cast<LevelName?>().FirstOrDefault(level => level.ToString() == text || level!.Value.Key == text);

    public override string ToString() => $"{World}-{Number}";
}
