namespace Advertisements;

/// <summary>How a full-screen advert ended for the player.</summary>
public enum ShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
