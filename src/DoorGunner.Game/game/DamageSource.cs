namespace DoorGunner.Game;

/// <summary>Marks an enemy round or missile with what fired it, so the hit it makes on the helicopter is put down to that.</summary>
public sealed class DamageSource : Component
{
    public DamageCause cause = DamageCause.Other;

    /// <summary>What <paramref name="round"/> was fired by, or <see cref="DamageCause.Other"/> when it is unmarked.</summary>
    public static DamageCause Of(GameObject? round) => round?.GetComponent<DamageSource>()?.cause ?? DamageCause.Other;
}
