using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Scenes;

/// <summary>
/// A scene event on a clock: a set time (game time) after it starts, sends a message by name to an object, as
/// the end of a mission's opening shot calls the hand-over to the gunner's view.
/// </summary>
public sealed class SceneCue : Component
{
    public GameObject? Receiver { get; set; }

    public string Message { get; set; } = "";

    /// <summary>Seconds from the start to the message.</summary>
    public float Delay { get; set; } = 1f;

    protected override void OnStarted() => CallLater(nameof(Send), Delay);

    public void Send()
    {
        if (Receiver is { IsAlive: true } receiver)
        {
            receiver.SendMessage(Message);
        }
    }
}
