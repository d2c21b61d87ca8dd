/*
 * Turns calls made by route messages into strings in Heard, in order of arrival; the tests name
 * these methods as text, so renaming one breaks them.
 */
using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Tests.Routes;

/// <summary>Writes down the messages its object receives.</summary>
public sealed class Recorder : Component
{
    public List<string> Heard { get; } = [];

    public void Reached(int waypoint) => Heard.Add(waypoint.ToString());

    public void Hit(int amount) => Heard.Add($"hit {amount}");

    public void Wave() => Heard.Add("wave");
}
