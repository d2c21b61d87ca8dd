namespace DoorGunner.Platform.Ads;

/// <summary>
/// The size of a banner view in the 1280x720 reference pixels the widgets use. A smart banner spans the
/// window's width at a fixed height; the other sizes are fixed rectangles.
/// </summary>
public sealed class AdSize
{
    /// <summary>Full width, one strip high.</summary>
    public static readonly AdSize SmartBanner = new("smart banner", 0f, 72f, true);

    /// <summary>The 300 by 250 rectangle.</summary>
    public static readonly AdSize MediumRectangle = new("medium rectangle", 300f, 250f, false);

    private AdSize(string name, float width, float height, bool fullWidth)
    {
        Name = name;
        Width = width;
        Height = height;
        IsFullWidth = fullWidth;
    }

    public string Name { get; }

    /// <summary>Width in reference pixels; unused when <see cref="IsFullWidth"/>.</summary>
    public float Width { get; }

    public float Height { get; }

    public bool IsFullWidth { get; }

    public override string ToString() => Name;
}
