/*
 * Turns the lines of one file into a list of GridEntry, in the order written. One parser object
 * carries its state from line to line: the prefix, defaults and letters now in force, and the band
 * of frames being filled. Parse strips comments, and Read sends each line to a directive, a header
 * or a row. A header captures that state as it stands, so a directive affects only the sprites
 * below it, and rows go to the latest header.
 */
using System.Text.RegularExpressions;

namespace Tamberlow.Bake.Grids;

/// <summary>Reads a .sprites file; docs/content/art.md describes the syntax.</summary>
public sealed partial class GridParser
{
    private static readonly string[] KnownOptions =
    [
        "pivot", "border", "outline", "size", "mirror", "names", "hidden", "from", "swap", "flip", "turn", "at", "sway",
    ];

    private readonly List<GridEntry> entries = [];
    private Dictionary<char, Ink> letters = [];
    private Dictionary<string, string> defaults = [];
    private string prefix = "";

    // The frames that stand side by side in the rows now being read; a blank line ends them.
    private List<string>[]? band;

    public static List<GridEntry> Parse(string file, IEnumerable<string> lines)
    {
        var parser = new GridParser();
        foreach (var (index, line) in lines.Index())
        {
            string place = $"{file}:{index + 1}";
            try
            {
                // A line that is only a comment never reaches Read, so unlike a blank line it may
                // stand between two rows without ending their band.
                if (!line.TrimStart().StartsWith('#'))
                    parser.Read(TrailingComment().Replace(line, "").Trim(), place);
            }
            catch (BakeException error)
            {
                throw new BakeException(error.Message, place);
            }
        }

        return parser.entries;
    }

    /// <summary>
    /// A comment needs white space before its # and white space or the line's end after it, so
    /// "flip # left" loses its tail while "a #b" is kept whole.
    /// </summary>
    [GeneratedRegex(@"\s#(\s.*)?$")]
    private static partial Regex TrailingComment();

    /// <summary>
    /// A bare name such as hidden yields an empty value, and quotes let a value hold spaces.
    /// </summary>
    [GeneratedRegex("""(?<name>[^\s=]+)(=("(?<value>[^"]*)"|(?<value>\S*)))?""")]
    private static partial Regex Option();

    private static string[] Words(string text) => text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

    private static Dictionary<string, string> ReadOptions(string text, Dictionary<string, string> inherited)
    {
        var options = new Dictionary<string, string>(inherited);
        foreach (Match match in Option().Matches(text))
        {
            string name = match.Groups["name"].Value;
            if (!KnownOptions.Contains(name))
                throw new BakeException($"unknown option '{name}'; there are {string.Join(", ", KnownOptions)}");
            options[name] = match.Groups["value"].Value;
        }

        return options;
    }

    private void Read(string line, string place)
    {
        if (line is not ("" or ['@' or '[', ..]))
        {
            ReadRow(Words(line));
            return;
        }

        band = null;
        if (line.StartsWith('@'))
            ReadDirective(line);
        else if (line.StartsWith('['))
            ReadHeader(line, place);
    }

    private void ReadHeader(string line, string place)
    {
        // [A] closes at 2, while [] closes at 1 and a missing bracket gives -1, so both of those
        // are refused.
        int close = line.IndexOf(']');
        if (close < 2)
            throw new BakeException("a sprite begins with [Key]");
        entries.Add(new GridEntry(place, prefix, line[1..close], ReadOptions(line[(close + 1)..], defaults), letters));
    }

    private void ReadDirective(string line)
    {
        string directive = Words(line)[0];
        string rest = line[directive.Length..].Trim();
        switch (directive)
        {
            case "@prefix":
                prefix = rest;
                break;
            case "@defaults":
                defaults = ReadOptions(rest, []);
                break;
            case "@letters":
                // Copied because entries already read hold the old dictionary; changing it in
                // place would recolour them.
                letters = new Dictionary<char, Ink>(letters);
                Array.ForEach(Words(rest), ReadLetter);
                break;
            default:
                throw new BakeException($"unknown directive '{directive}'; there are @prefix, @defaults, @letters");
        }
    }

    private void ReadLetter(string definition)
    {
        if (definition is not [not ('.' or '#' or '@' or '[' or GridEntry.Eraser) and var letter, '=', .. var colour])
            throw new BakeException($"'{definition}' defines no letter; write +=w, +=w:40 or +=rrggbbaa");
        // w is looked up in the palette, w:40 becomes w faded by 0.4, and anything else, even w:x,
        // goes to Ink.Parse.
        letters[letter] = colour switch
        {
            [var other] => Palette.Find(other),
            [var other, ':', .. var digits] when int.TryParse(digits, out int percent) =>
                Ink.Faded(other, percent / 100f),
            _ => Ink.Parse(colour),
        };
    }

    private void ReadRow(string[] rows)
    {
        if (entries is not [.., var entry])
            throw new BakeException("these pixels belong to no sprite; begin one with [Key]");
        // Two words in a first row open two frames. The entry holds the same lists as the band, so
        // filling one fills the other, and a later band appends its frames after these.
        if (band is null)
        {
            band = [.. rows.Select(_ => new List<string>())];
            entry.Grids.AddRange(band);
        }

        if (rows.Length != band.Length)
            throw new BakeException($"this row has {rows.Length} frames, but the row above has {band.Length}");
        foreach (var (frame, row) in band.Zip(rows))
        {
            // Looked up now so that a mistyped letter is reported at its own line.
            foreach (char letter in row)
                entry.InkOf(letter);
            frame.Add(row);
        }
    }
}
