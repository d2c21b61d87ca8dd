using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Scenes;

/// <summary>The showcase's button row: freeze and release the show, and put the burning hut's smoke out or light it again.</summary>
public sealed class ShowcasePanel : Component
{
    public ParticleEmitter? Smoke;

    public LabelWidget? Status;

    public void ToggleSmoke()
    {
        if (Smoke is null)
        {
            return;
        }
        if (Smoke.IsEmitting)
        {
            Smoke.Stop();
        }
        else
        {
            Smoke.Play();
        }
        Show(Smoke.IsEmitting ? "Smoke lit" : "Smoke out");
    }

    public void TogglePause()
    {
        Time.TimeScale = Time.TimeScale > 0f ? 0f : 1f;
        Show(Time.TimeScale > 0f ? "Running" : "Paused");
    }

    private void Show(string text)
    {
        if (Status is not null)
        {
            Status.Text = text;
        }
    }
}
