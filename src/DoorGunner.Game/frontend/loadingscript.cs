namespace DoorGunner.Game;

/// <summary>The start-up screen's timer: four seconds after it starts, the next scene of the build order loads.</summary>
public sealed class loadingscript : Component
{
    public const float Delay = 4f;

    protected override void OnStarted() => CallLater(nameof(next), Delay);

    public void next() => Scenes.Load(Scenes.ActiveIndex + 1);
}
