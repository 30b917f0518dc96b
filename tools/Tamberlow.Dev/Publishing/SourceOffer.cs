using System.Globalization;

namespace Tamberlow.Dev.Publishing;

/// <summary>
/// The written offer, valid for three years, of the source of the works under the GPL and the LGPL that a release
/// holds: what those licences ask of a release that does not carry the source itself.
/// </summary>
public static class SourceOffer
{
    public const string FileName = "SOURCE-OFFER.txt";

    private const int YearsValid = 3;

    /// <param name="works">What each work is, and what its corresponding source is.</param>
    /// <param name="address">Where to ask; without one, the offer sends its reader to the release's makers.</param>
    public static IEnumerable<string> Text(IEnumerable<(string Offered, string Source)> works, string? address)
    {
        var list = works.ToList();
        var made = DateTime.UtcNow;
        string Day(DateTime day) => day.ToString("d MMMM yyyy", CultureInfo.InvariantCulture);

        return
        [
            "Written offer of source code",
            "",
            .. Licences.Wrap("This release holds works whose licences ask that their source code come with them or "
                + "be offered:"),
            .. list.SelectMany(work => Item(work.Offered)),
            "",
            .. Licences.Wrap($"For {YearsValid} years from {Day(made)}, the day on which this release was made, "
                + $"until {Day(made.AddYears(YearsValid))}, its makers will give anyone who asks a complete "
                + "machine-readable copy of the corresponding source code of these works, on a medium customarily "
                + "used for software interchange, for a charge no more than the cost of physically performing "
                + "that distribution."),
            "",
            .. Licences.Wrap(address is null
                ? "Ask the makers of this release, from whom or where you obtained it."
                : $"Ask at: {address}"),
            "",
            "The corresponding source code is:",
            .. list.SelectMany(work => Item(work.Source)),
        ];
    }

    private static IEnumerable<string> Item(string text) =>
        Licences.Wrap(text, Licences.Width - 4).Select((line, index) => (index == 0 ? "  - " : "    ") + line);
}
