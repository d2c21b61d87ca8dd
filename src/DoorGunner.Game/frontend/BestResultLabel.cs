using DoorGunner.Platform.Widgets;

namespace DoorGunner.Game;

/// <summary>Shows a mission's best win on its button in the menu ("BEST 1:42 · 57%"), nothing while it has none.</summary>
public sealed class BestResultLabel : Component
{
    /// <summary>The mission, 1..15.</summary>
    public int mission;

    public LabelWidget? label;

    protected override void OnEnabled()
    {
        if (label is not null)
        {
            label.Text = BestResults.Caption(Engine.Settings, mission, health: false) ?? "";
        }
    }
}
