namespace Tamberlow.Engine.Tiles;

/// <summary>What one character of a level's map stands for: tiles, an object, or both.</summary>
internal sealed class LegendEntry
{
    public LegendEntry(string symbol, DataMap line)
    {
        Symbol = symbol.Length == 1 ? symbol[0] : throw line.Error($"'{symbol}' is not one character");
        Definition = new DataMap(line.Source) { ["name"] = new DataScalar(line.Source, symbol) };
        Arguments = line["with"]?.AsMap().Copy() ?? new DataMap(line.Source);
        foreach (var (key, value) in line.Entries)
        {
            switch (key)
            {
                case "use": Definition["base"] = value; break;
                case "into": Into = value.Text; break;
                case "tiles": Tiles = value.Text; break;
                case "also": Also = value.Text; break;
                case "joins": Joins = value.Text; break;
                case "overlaps": Overlaps = value.Text; break;
                case "solid": IsSolid = value.ToBool(); break;
                case "spreads": Spreads = value.ToBool(); break;
                case "region": IsRegion = value.ToBool(); break;
                case "stretch": Stretches = value.ToBool(); break;
                case "with": break;
                case "name" or "position" or "rotation" or "scale" or "z" or "active" or "layer" or "tag" or "children":
                case [>= 'A' and <= 'Z', ..]:
                    Definition[key] = value;
                    break;
                default: Arguments[key] = value; break;
            }
        }

        IsObject = !IsRegion && (line["use"] is not null || (Tiles is null && Also.Length == 0));
    }

    public char Symbol { get; }

    /// <summary>The object that is placed, less its arguments and its place.</summary>
    public DataMap Definition { get; }

    public DataMap Arguments { get; }

    public bool IsObject { get; }

    /// <summary>The path of the parent that objects go under.</summary>
    public string? Into { get; }

    /// <summary>The path of the tile map that these cells fill.</summary>
    public string? Tiles { get; }

    /// <summary>Other characters whose tiles the cell gets as well.</summary>
    public string Also { get; } = "";

    /// <summary>Characters that its tiles run into without an edge.</summary>
    public string Joins { get; } = "";

    /// <summary>Characters that its tiles are painted on over, for a few cells.</summary>
    public string Overlaps { get; } = "";

    public bool IsSolid { get; }

    /// <summary>Whether it fills the cells of objects and thin tiles that stand amid it.</summary>
    public bool Spreads { get; }

    /// <summary>Whether each connected patch becomes an object with a tile map of its own.</summary>
    public bool IsRegion { get; }

    /// <summary>Whether a rectangle of the character is one object, which is told its width and height.</summary>
    public bool Stretches { get; }
}
