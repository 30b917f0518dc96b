namespace Tamberlow.Bake.Sheets;

/// <summary>Paints one sheet by code. Every subclass is found and run by the baker.</summary>
public abstract class Painter(string sheetName)
{
    /// <summary>The sheet's path under content/sprites, without an extension.</summary>
    public string SheetName => sheetName;

    public static IReadOnlyList<Painter> FindAll() =>
    [
        .. typeof(Painter).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Painter)) && !type.IsAbstract)
            .Select(type => (Painter)Activator.CreateInstance(type)!),
    ];

    public abstract void Paint(Sheet sheet);
}
