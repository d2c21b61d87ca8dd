using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Templates;

/// <summary>
/// The puffs a gunner's round leaves where it lands: dust on the ground and the scenery, a splash on the water, sparks on
/// metal. Templates kept by the scene, set once for the kind of round: its copies share them.
/// </summary>
public sealed record RoundPuffs(GameObject? Dust, GameObject? Splash, GameObject? Sparks)
{
    public static readonly RoundPuffs None = new(null, null, null);
}
