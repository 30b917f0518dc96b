/*
 * Checks an address before passing it to the browser delegate; a refusal is shown through the
 * overlay and answered with false.
 */
namespace Tamberlow.Platform;

/// <summary>Opens http and https addresses, and nothing else, in a browser.</summary>
internal sealed class BrowserLinks(Func<Uri, bool> browser) : ILinks
{
    public bool Open(string address)
    {
        if (string.IsNullOrWhiteSpace(address))
            return Refuse(LinkProblem.NotSet);
        // Uri gives the scheme in lower case, so an address typed in capitals passes too.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var page) || page.Scheme is not ("http" or "https"))
        {
            Log.Warning($"'{address}' is not a web address.");
            return Refuse(LinkProblem.CouldNotOpen);
        }
        return browser(page) || Refuse(LinkProblem.CouldNotOpen);
    }

    private static bool Refuse(LinkProblem problem)
    {
        Device.Overlay?.ShowLinkProblem(problem);
        return false;
    }
}
