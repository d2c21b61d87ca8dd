namespace Talvorin;

/// <summary>Where a top banner goes; only <see cref="TOP"/> is ever asked for.</summary>
public enum BannerAdPosition
{
    TOP = 0,
    BOTTOM = 1,
}
