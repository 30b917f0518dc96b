namespace Tamberlow.Platform;

/// <summary>Asks for a rating by opening the review page: once on a computer, and never when none is set.</summary>
internal sealed class BrowserReview(string reviewUrl, ILinks links, IPreferences preferences) : IStoreReview
{
    private const string AskedKey = "review_page_opened";

    public void Request(Action<string?> done) =>
        done(string.IsNullOrWhiteSpace(reviewUrl) || preferences.HasKey(AskedKey) ? null : reviewUrl);

    public void Launch(string reviewInfo, Action finished)
    {
        preferences.SetInt(AskedKey, 1);
        preferences.Save();
        links.Open(reviewInfo);
        finished();
    }
}
