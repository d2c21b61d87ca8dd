namespace DoorGunner.Game;

/// <summary>
/// Turns the player's touches into aiming and firing: a drag over the left 80 % of the screen turns the
/// view, and holding the fire button asks the weapon container for a shot every frame.
/// </summary>
public sealed class ApnaController : Component
{
    /// <summary>Share of the screen width the drag area covers, from the left edge.</summary>
    public const float AimAreaShare = 0.8f;

    public GunContainer? gunContainer;
    public MouseLook? mouseLook;

    /// <summary>The drag area, built at start over the left 80 % of the screen.</summary>
    public TouchScreenVal? touchAim;

    /// <summary>The fire button; its corner and images come from the scene. Bound to this engine at start.</summary>
    public TouchScreenVal touchShoot = new();

    /// <summary>Scale from drag pixels to turn input.</summary>
    public float TouchSensMult = 0.05f;

    public bool isPaused;

    public float scwidth;
    public float scheight;

    /// <summary>The drag area on a screen of this size: the left <see cref="AimAreaShare"/>, full height (pixels, origin top-left).</summary>
    public static Rect AimAreaOn(float screenWidth, float screenHeight) => new(0f, 0f, AimAreaShare * screenWidth, screenHeight);

    protected override void OnEnabled() => ControlsView.Of(Engine).Attach(this);

    protected override void OnStarted()
    {
        scwidth = Engine.ScreenWidth;
        scheight = Engine.ScreenHeight;
        touchAim = new TouchScreenVal(Engine, AimAreaOn(scwidth, scheight), TouchPosition.TopLeft);
        touchShoot.Engine = Engine;
        var square = new Rect(0f, 0f, 0.4f * scheight, 0.4f * scheight);
        touchShoot.AreaTouch = square;
        touchShoot.ButtonArea = square;
    }

    protected override void OnFrame()
    {
        if (isPaused || touchAim is null)
        {
            return;
        }
        Vector2 d = touchAim.OnDragDirection(true);
        // The drag's y grows downward; dragging up looks up.
        if (mouseLook is not null)
        {
            mouseLook.mouseDirection = new Vector2(d.X, -d.Y) * TouchSensMult;
        }
        if (touchShoot.OnTouchPress())
        {
            gunContainer?.Fire();
        }
    }

    protected override void OnDrawPass()
    {
        if (isPaused)
        {
            return;
        }
        touchAim?.Draw();
        touchShoot.Draw();
    }

    public void OnPauseGame() => isPaused = true;

    public void OnResumeGame() => isPaused = false;

    public void HideGun(bool hide) => gunContainer?.HideGun(hide);
}
