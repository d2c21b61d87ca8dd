using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Tests.Widgets;

/// <summary>Writes down clicks and bound operations reaching its object.</summary>
public sealed class ClickLog : Component
{
    public List<string> Heard { get; } = [];

    public void OnClick() => Heard.Add($"{Name} click");

    public void load_mission(int mission) => Heard.Add($"{Name} load {mission}");

    public void Say(string text) => Heard.Add($"{Name} say {text}");
}
