namespace Talvorin;

/// <summary>Which bottom corner a medium banner goes to; only <see cref="BOTTOM_RIGHT"/> is ever asked for.</summary>
public enum MediumBannerAdPosition
{
    BOTTOM_RIGHT = 0,
    BOTTOM_LEFT = 1,
}
