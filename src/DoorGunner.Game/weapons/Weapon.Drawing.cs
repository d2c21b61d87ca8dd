using DoorGunner.Platform.Rendering;

namespace DoorGunner.Game;

public sealed partial class Weapon
{
    /// <summary>The crosshair at half its size in the middle; over a locked target in view, the lock marker.</summary>
    protected override void OnDrawPass()
    {
        int w = Engine.ScreenWidth, h = Engine.ScreenHeight;
        if (crosshairTexture is { } cross)
        {
            Gui.DrawTexture(new Rect(w / 2 - cross.Width / 4, h / 2 - cross.Height / 4, cross.Width / 2, cross.Height / 2), cross);
        }
        if (target.Exists() && lockedTexture is { } marker)
        {
            DrawLock(marker, w, h);
        }
    }

    /// <summary>
    /// The marker over the target, largest (0.55 of its size) up close and shrinking to 0.1 at the lock range; a
    /// target behind the weapon or off the screen is let go.
    /// </summary>
    private void DrawLock(Texture marker, int w, int h)
    {
        Vector3 at = target!.Transform.Position;
        bool ahead = Vector3.Dot(Transform.Forward, at - Transform.Position) > 0f;
        Vector3 p = Camera.Main(Engine) is { } view ? view.WorldToScreenPoint(at) : new Vector3(-1f, -1f, 0f);
        if (!ahead || p.X < 0f || p.X > w || p.Y < 0f || p.Y > h)
        {
            target = null;
            return;
        }
        float scale = MarkerScale(Vector3.Distance(Transform.Position, at), lockDistance);
        Vector3 q = p + lockGuiNoise;
        // Screen points count from the bottom, drawing from the top.
        Gui.DrawTexture(new Rect(
            q.X - scale * marker.Width * 0.5f,
            h - q.Y - scale * marker.Height * 0.5f,
            scale * marker.Width,
            scale * marker.Height), marker);
    }

    /// <summary>Share of the marker texture drawn at <paramref name="distance"/>: 0.55 at 0, 0.1 at <paramref name="range"/> and beyond.</summary>
    public static float MarkerScale(float distance, float range) => (range - MathF.Min(distance, range)) / (2f * range) * 0.9f + 0.1f;
}
