using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Tests.Core;

public sealed class Receiver : Component
{
    public List<string> Got = [];

    /// <summary>Run after each plain hit, to change the object while a message is being delivered.</summary>
    public Action<Receiver>? AfterHit;

    public void Hit()
    {
        Got.Add("hit");
        AfterHit?.Invoke(this);
    }

    public void Hit(int damage) => Got.Add($"hit {damage}");

    private void Named(string name) => Got.Add($"named {name}");
}
