using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Widgets;

/// <summary>
/// A retained 2D element laid out in a 1280x720 reference screen. The reference screen is fitted to the
/// window with one uniform scale, min(width / 1280, height / 720), so nothing laid out inside it ever leaves
/// the window; anchors then pin each widget to one of nine places of the window (or of its nearest parent
/// widget), so edges stay on edges whatever the aspect ratio. <see cref="Offset"/> is in reference pixels,
/// +x right and +y down. A widget shows while its object is active in the hierarchy and it is switched on.
/// </summary>
public abstract class Widget : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    internal long Order { get; set; }

    public Anchor Anchor { get; set; } = Anchor.Center;

    /// <summary>Shift from the anchor, in reference pixels (+x right, +y down).</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Size in reference pixels.</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Spans the full width of its frame (the window, or its parent widget) whatever the aspect; the width of <see cref="Size"/> and the x of <see cref="Offset"/> are then unused.</summary>
    public bool StretchWidth { get; set; }

    /// <summary>Spans the full height of its frame, as <see cref="StretchWidth"/> does across.</summary>
    public bool StretchHeight { get; set; }

    /// <summary>Drawing order: higher depths are drawn later, on top, and take the clicks.</summary>
    public int Depth { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a press on this widget is taken by it (a covering widget takes the clicks of those under it).</summary>
    public bool TakesClicks { get; set; } = true;

    /// <summary>Operations run, in order, after the click message has gone to this widget's object.</summary>
    public List<ClickBinding> OnClick { get; set; } = [];

    public bool Visible => IsAlive && Enabled && GameObject.ActiveInHierarchy;

    /// <summary>Where the widget is on the screen now, in pixels with the origin top-left.</summary>
    public Rect ScreenRect => LayOut(Engine.ScreenWidth, Engine.ScreenHeight);

    /// <summary>The uniform scale from reference pixels to screen pixels for a window size.</summary>
    public static float ScaleFor(int screenWidth, int screenHeight) =>
        MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight);

    /// <summary>The widget's rectangle on a screen of the given size.</summary>
    public Rect LayOut(int screenWidth, int screenHeight)
    {
        float scale = ScaleFor(screenWidth, screenHeight);
        Widget? parent = Transform.Parent?.GameObject.GetComponentInParent<Widget>();
        Rect frame = parent is null ? new Rect(0f, 0f, screenWidth, screenHeight) : parent.LayOut(screenWidth, screenHeight);
        (float ax, float ay) = Fractions(Anchor);
        float w = StretchWidth ? frame.Width : Size.X * scale;
        float h = StretchHeight ? frame.Height : Size.Y * scale;
        float x = StretchWidth ? frame.X : frame.X + frame.Width * ax + Offset.X * scale - w * ax;
        float y = StretchHeight ? frame.Y : frame.Y + frame.Height * ay + Offset.Y * scale - h * ay;
        return new Rect(x, y, w, h);
    }

    /// <summary>What the renderer draws for this widget at <paramref name="screen"/>; nothing by default.</summary>
    protected internal virtual WidgetDraw? Describe(Rect screen, float scale) => null;

    protected internal override void OnCreated() => WidgetSystem.Of(Engine).Add(this);

    protected internal override void OnRemoved() => WidgetSystem.Of(Engine).Drop(this);

    protected internal override void OnCloned(Component original)
    {
        // Bindings are per widget; those aimed at the original's own object aim at the copy's.
        var source = (Widget)original;
        OnClick = [];
        foreach (ClickBinding b in source.OnClick)
        {
            Component? target = b.Target;
            if (target is not null && target.GameObject == source.GameObject)
            {
                int index = IndexOf(source.GameObject.Components, target);
                target = index >= 0 && index < GameObject.Components.Count ? GameObject.Components[index] : target;
            }
            OnClick.Add(new ClickBinding { Target = target, Method = b.Method, Argument = b.Argument });
        }
    }

    private static int IndexOf(IReadOnlyList<Component> list, Component c)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], c))
            {
                return i;
            }
        }
        return -1;
    }

    private static (float X, float Y) Fractions(Anchor anchor) => anchor switch
    {
        Anchor.TopLeft => (0f, 0f),
        Anchor.Top => (0.5f, 0f),
        Anchor.TopRight => (1f, 0f),
        Anchor.Left => (0f, 0.5f),
        Anchor.Center => (0.5f, 0.5f),
        Anchor.Right => (1f, 0.5f),
        Anchor.BottomLeft => (0f, 1f),
        Anchor.Bottom => (0.5f, 1f),
        _ => (1f, 1f),
    };
}
