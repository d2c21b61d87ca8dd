namespace DoorGunner.Platform.Hosting;

/// <summary>Hands an address to the desktop. Only http and https ever reach it (the OS bridge refuses the rest).</summary>
public interface IUrlOpener
{
    void Open(Uri uri);
}
