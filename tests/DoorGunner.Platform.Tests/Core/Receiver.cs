using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Tests.Core;

public sealed class Receiver : Component
{
    public List<string> Got = [];

    public void Hit() => Got.Add("hit");

    public void Hit(int damage) => Got.Add($"hit {damage}");

    private void Named(string name) => Got.Add($"named {name}");
}
