namespace Tamberlow.Platform;

/// <summary>The store's request for a rating. The store decides whether the player sees anything.</summary>
public interface IStoreReview
{
    /// <summary>Asks for what a review needs; the completion gets null when there will be none.</summary>
    void Request(Action<string?> done);

    void Launch(string reviewInfo, Action finished);
}
