using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tamberlow.Dev.Publishing;

/// <summary>
/// The notices of the works of others that a release ships: every package of which the published game holds files, as
/// its dependency file lists them, and the font. A package's own licence files are copied whole. A package that only
/// names a licence gets that licence's text from <c>Publishing/Licences</c>; one that names none but says which stb
/// header it ports gets that header's terms, and any other is a shortfall. The works under the GPL and the LGPL come
/// with a written offer of their source.
/// </summary>
public static class Licences
{
    public const string FolderName = "licences";

    private const string Unifont = "/usr/share/fonts/opentype/unifont/unifont.otf";
    private const string UnifontCopyright = "/usr/share/doc/fonts-unifont/copyright";

    /// <summary>Debian's full texts of the licences that its copyright files name.</summary>
    private const string CommonLicences = "/usr/share/common-licenses";

    internal const int Width = 100;

    /// <summary>The first words of the names of the files in which packages ship their licences and notices.</summary>
    private static readonly string[] LicenceFiles = ["LICENSE", "LICENCE", "COPYING", "NOTICE", "THIRD-PARTY-NOTICES"];

    /// <summary>What a package holds that its own files do not cover: a library under the LGPL.</summary>
    private static readonly Dictionary<string, Library> Inside = new()
    {
        ["MonoGame.Library.OpenAL"] = new("OpenAL Soft", "1.24.3", "dc7d705", "ALSOFT 1.24.3"),
    };

    /// <summary>How the stb ports name the header that they port, in their descriptions.</summary>
    private static readonly Regex PortOfStb = new(@"port of (?:the )?(stb_\w+\.h)", RegexOptions.CultureInvariant);

    /// <summary>The font that the release carries for Chinese, Japanese and Korean: Debian's fonts-unifont.</summary>
    public static string Font => File.Exists(Unifont) && File.Exists(UnifontCopyright)
        ? Unifont
        : throw new PublishException($"{Unifont} or its copyright file is missing: install fonts-unifont.");

    /// <summary>Fills the release's licence folder, and returns what it could not say.</summary>
    /// <param name="dependencies">The published game's <c>.deps.json</c>.</param>
    /// <param name="packageFolders">Where restore put the packages, in its order.</param>
    /// <param name="offerAddress">Where to ask for the source that the written offer promises.</param>
    public static List<string> Write(
        string release, string rid, string dependencies, IEnumerable<string> packageFolders, string? offerAddress)
    {
        string folder = Path.Combine(release, FolderName);
        Directory.CreateDirectory(folder);
        var shortfalls = new List<string>();
        var works = Packages(dependencies, [.. packageFolders])
            .Select(package => Describe(package.Folder, package.Files, shortfalls))
            .Append(DescribeFont())
            .OrderBy(work => work.Name, StringComparer.OrdinalIgnoreCase)
            .ToList();

        foreach (var work in works)
            File.WriteAllText(Path.Combine(folder, work.FileName), work.Notice());
        var offered = works.Where(work => work.Source is not null).Select(work => (work.Offered!, work.Source!));
        File.WriteAllLines(Path.Combine(folder, SourceOffer.FileName), SourceOffer.Text(offered, offerAddress));
        if (offerAddress is null)
        {
            shortfalls.Add(
                $"{FolderName}/{SourceOffer.FileName} names no address to ask for the source: give --offer-address.");
        }

        int[] widths = [.. new Func<Work, string>[] { work => work.Name, work => work.Version, work => work.Licence }
            .Select(column => works.Max(work => column(work).Length) + 2)];
        File.WriteAllLines(Path.Combine(folder, "README.txt"),
        [
            .. Wrap($"Tamberlow for {rid} holds, beside its own code and content, these works of others. Each file "
                + "here names one of them, with its makers, its copyright and the full text of its licence. "
                + $"{SourceOffer.FileName} offers the source of those under the GPL and the LGPL."),
            "",
            .. works.Select(work => work.Name.PadRight(widths[0]) + work.Version.PadRight(widths[1])
                + work.Licence.PadRight(widths[2]) + work.FileName),
        ]);
        return shortfalls;
    }

    /// <summary>The packages of which files ship, each as its folder in the package store and those files.</summary>
    private static IEnumerable<(string Folder, string[] Files)> Packages(string dependencies, List<string> stores)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(dependencies));
        var root = document.RootElement;
        string runtime = root.GetProperty("runtimeTarget").GetProperty("name").GetString()!;
        var target = root.GetProperty("targets").GetProperty(runtime);
        foreach (var library in root.GetProperty("libraries").EnumerateObject())
        {
            string type = library.Value.GetProperty("type").GetString()!;
            if (type is not ("package" or "runtimepack") || !target.TryGetProperty(library.Name, out var assets))
                continue;

            // Managed assemblies go inside the executable; native libraries stay beside it.
            string[] files =
            [
                .. new[] { "runtime", "native" }.SelectMany(kind => assets.TryGetProperty(kind, out var listed)
                    ? listed.EnumerateObject().Select(file => Path.GetFileName(file.Name)
                        + (kind == "runtime" ? " (inside the executable)" : ""))
                    : []),
            ];
            if (files.Length == 0)
                continue;

            // A runtime pack is listed as runtimepack.ID/VERSION, and stored like any package.
            string path = library.Value.TryGetProperty("path", out var stored)
                ? stored.GetString()!
                : library.Name["runtimepack.".Length..].ToLowerInvariant();
            string folder = stores.Select(store => Path.Combine(store, path)).FirstOrDefault(Directory.Exists)
                ?? throw new PublishException($"The package {library.Name} is in none of {string.Join(", ", stores)}.");
            yield return (folder, files);
        }
    }

    private static Work Describe(string package, string[] files, List<string> shortfalls)
    {
        var metadata = XDocument.Load(Directory.GetFiles(package, "*.nuspec").Single()).Root!.Elements()
            .Single(element => element.Name.LocalName == "metadata");
        XElement? Element(string name) => metadata.Elements().FirstOrDefault(element => element.Name.LocalName == name);
        string? Field(string name) => Element(name)?.Value.Trim() is { Length: > 0 } value ? value : null;

        var licence = Element("license");
        var repository = Element("repository");
        var work = new Work(Field("id")!, Field("version")!)
        {
            Licence = licence?.Attribute("type")?.Value switch
            {
                "expression" => licence.Value,
                "file" => $"its {licence.Value}",
                _ => "its own files",
            },
        };

        bool isRuntime = work.Name.StartsWith("Microsoft.NETCore.App.Runtime.", StringComparison.Ordinal);
        work.Facts.Add(("In the release", isRuntime
            ? $"the .NET runtime, {files.Length} files, inside the executable together with the runtime's host"
            : string.Join(", ", files)));
        work.Facts.Add(("Authors", Field("authors")));
        work.Facts.Add(("Copyright", Field("copyright")));
        work.Facts.Add(("Project", Field("projectUrl")));
        work.Facts.Add(("Source", repository?.Attribute("url")?.Value is { } url
            ? $"{url}{(repository.Attribute("commit")?.Value is { } commit ? $", commit {commit}" : "")}"
            : null));

        foreach (string file in Directory.GetFiles(package).Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileName(file);
            if (LicenceFiles.Any(start => name.StartsWith(start, StringComparison.OrdinalIgnoreCase)))
                work.Texts.Add(($"{name}, as the package ships it", File.ReadAllText(file)));
        }

        if (work.Texts.Count == 0 && licence?.Attribute("type")?.Value == "expression")
            AddNamedLicence(work, licence.Value);
        if (Inside.TryGetValue(work.Name, out var inside))
            AddLibrary(work, inside, package, files);
        if (work.Texts.Count == 0 && PortOfStb.Match(Field("description") ?? "") is { Success: true } port)
            AddStbTerms(work, port.Groups[1].Value);

        if (work.Texts.Count == 0)
        {
            work.Licence = "none named";
            work.Facts.Add(("Note", "The package names no licence, and ships no licence file."));
            shortfalls.Add($"{work.Name} {work.Version} names no licence; {FolderName}/{work.FileName} says so.");
        }

        return work;
    }

    /// <summary>
    /// Adds the text of the licence that an expression such as <c>Unlicense OR MIT</c> names: that of the first
    /// choice whose text is known.
    /// </summary>
    private static void AddNamedLicence(Work work, string expression)
    {
        var known = typeof(Licences).Assembly.GetManifestResourceNames();
        var choice = expression.Split(" OR ").Select(part => part.Trim('(', ')', ' ').Split(" AND "))
            .FirstOrDefault(names => names.All(known.Contains));
        foreach (string name in choice ?? [])
        {
            string title = expression == name
                ? $"{name}, the licence that the package names"
                : $"{name}, which this release takes of the package's {expression}";
            work.Texts.Add((title, KnownLicence(name)));
        }
    }

    /// <summary>
    /// Names the LGPL library that a package holds, after checking that its files are the build named, and offers
    /// its source. Of the LGPL 2 or later, the release takes 2.1, whose shared-library terms fit a game that loads
    /// the library from a file beside it.
    /// </summary>
    private static void AddLibrary(Work work, Library library, string package, string[] files)
    {
        var built = Directory.EnumerateFiles(package, "*", SearchOption.AllDirectories)
            .Where(file => files.Contains(Path.GetFileName(file)) && file.Contains("native", StringComparison.Ordinal))
            .ToList();
        byte[] mark = Encoding.ASCII.GetBytes(library.Mark);
        if (built.Count == 0 || built.Any(file => File.ReadAllBytes(file).AsSpan().IndexOf(mark) < 0))
            throw new PublishException($"{work.Name} {work.Version} does not hold {library.Name} {library.Version}.");

        string source = work.Facts.Single(fact => fact.Label == "Source").Value ?? "the package's repository";
        work.Licence += ", LGPL-2.1";
        work.Offered = $"{library.Name} {library.Version}, in {string.Join(", ", files)}, under the LGPL 2.1";
        work.Source = $"{library.Name}: the repository {source}, which builds {library.Name} {library.Version} "
            + $"(its commit {library.Commit}) from the sources it holds there, with the scripts that made these files.";
        work.Facts.Add(("Note", $"The library in this package is {library.Name} {library.Version}, which is under the "
            + "GNU Library General Public License, version 2 or (at your option) any later version; this release "
            + "takes version 2.1. The package's own LICENSE covers only some of its parts. The game loads the library "
            + "from its file beside the executable, so a build of your own under that name takes its place. "
            + $"{SourceOffer.FileName} offers the source."));
        work.Texts.Add(($"LGPL-2.1, which this release takes of {library.Name}'s LGPL 2 or later",
            CommonLicence("LGPL-2.1")));
    }

    /// <summary>
    /// The terms of the stb header that a package ports, when the package names none of its own: the header's author
    /// offers it under the MIT licence or, as the reader prefers, in the public domain.
    /// </summary>
    private static void AddStbTerms(Work work, string header)
    {
        work.Licence = $"MIT OR Unlicense, of {header}";
        work.Facts.Add(("Note", $"The package names no licence and ships no licence file. It describes itself as a "
            + $"port of {header}, which Sean Barrett offers under the MIT licence or, as the user prefers, in the "
            + "public domain; the package adds no terms of its own. Both texts follow."));
        string mit = KnownLicence("MIT");
        int firstLine = mit.IndexOf('\n', StringComparison.Ordinal) + 1;
        work.Texts.Add(($"MIT, the first choice of {header}",
            mit[..firstLine] + "\nCopyright (c) 2017 Sean Barrett\n" + mit[firstLine..]));
        work.Texts.Add(($"Unlicense, the second choice of {header}", KnownLicence("Unlicense")));
    }

    private static string KnownLicence(string name)
    {
        using var stream = typeof(Licences).Assembly.GetManifestResourceStream(name)!;
        return new StreamReader(stream).ReadToEnd();
    }

    private static Work DescribeFont()
    {
        string debian = DebianVersion("fonts-unifont"), file = Path.GetFileName(Unifont);
        string upstream = Regex.Replace(debian, @"^\d+:|-[^-]*$", "");
        var work = new Work("GNU Unifont", debian)
        {
            Licence = "GPL-2+",
            FileName = "Unifont.txt",
            Offered = $"GNU Unifont {upstream}, in fonts/{file}, under the GPL 2 or later",
            Source = $"GNU Unifont: Debian's source package fonts-unifont, version {debian}, which holds Unifont "
                + $"{upstream} from https://unifoundry.com/unifont/ and the build that made {file}.",
        };
        work.Facts.Add(("In the release", $"fonts/{file}, for Chinese, Japanese and Korean"));
        work.Facts.Add(("Source", "https://unifoundry.com/unifont/, and Debian's source package fonts-unifont; "
            + $"{SourceOffer.FileName} offers it"));
        work.Texts.Add(("Debian's copyright file of fonts-unifont", File.ReadAllText(UnifontCopyright)));
        work.Texts.Add(("GPL-2, the licence that the copyright file names", CommonLicence("GPL-2")));
        return work;
    }

    private static string CommonLicence(string name) => File.ReadAllText(Path.Combine(CommonLicences, name));

    private static string DebianVersion(string package)
    {
        var query = new ProcessStartInfo("dpkg-query", ["--show", "--showformat", "${Version}", package])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(query)!;
        string version = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? version : "unknown";
    }

    internal static IEnumerable<string> Wrap(string text, int width = Width)
    {
        var line = "";
        foreach (string word in text.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                yield return line;
                line = "";
            }

            line = line.Length == 0 ? word : $"{line} {word}";
        }

        yield return line;
    }

    /// <param name="Mark">What each of its files says of itself, which shows that they are this build.</param>
    private sealed record Library(string Name, string Version, string Commit, string Mark);

    private sealed record Work(string Name, string Version)
    {
        public required string Licence { get; set; }

        /// <summary>For a work whose source the release offers: what it is, and where it lies in the release.</summary>
        public string? Offered { get; set; }

        /// <summary>What its corresponding source is, and where it can be had.</summary>
        public string? Source { get; set; }

        public string FileName { get; init; } = $"{Name}.txt";

        public List<(string Label, string? Value)> Facts { get; } = [];

        public List<(string Title, string Text)> Texts { get; } = [];

        public string Notice() => string.Join('\n',
        [
            $"{Name} {Version}",
            $"Licence: {Licence}",
            .. Facts.Where(fact => fact.Value is not null).SelectMany(fact => Wrap($"{fact.Label}: {fact.Value}")),
            .. Texts.Select(text => $"\n==== {text.Title}\n\n{Tidy(text.Text)}"),
            "",
        ]);

        private static string Tidy(string text) => text.Trim('\uFEFF', '\r', '\n').ReplaceLineEndings("\n");
    }
}
