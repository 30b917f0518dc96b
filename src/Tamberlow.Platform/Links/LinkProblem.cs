namespace Tamberlow.Platform;

/// <summary>Why a link did not open.</summary>
public enum LinkProblem
{
    NotSet,
    CouldNotOpen,
}
