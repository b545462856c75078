namespace Advertisements;

/// <summary>Where on the screen the banner sits.</summary>
public enum BannerPosition
{
    BottomCenter = 0,
    TopCenter = 1,
}
