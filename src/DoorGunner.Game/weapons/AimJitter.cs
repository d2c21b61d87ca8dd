namespace DoorGunner.Game;

/// <summary>The small random scatter a gun adds to the direction of each shot.</summary>
public static class AimJitter
{
    /// <summary>
    /// <paramref name="forward"/> plus, on each axis, an integer in [-<paramref name="spread"/>, <paramref name="spread"/>)
    /// thousandths, drawn in the order x, y, z.
    /// </summary>
    public static Vector3 Scatter(GameRandom random, Vector3 forward, int spread)
    {
        int x = random.Range(-spread, spread);
        int y = random.Range(-spread, spread);
        int z = random.Range(-spread, spread);
        return forward + new Vector3(x, y, z) * 0.001f;
    }
}
