using DoorGunner.Platform.Audio;

namespace DoorGunner.Game;

/// <summary>
/// The designer settings every round of one kind has alike: the effects and sounds its hits make, how fast and long it
/// flies, what it passes through. A copy of a round shares its template's; whichever of them is changed afterwards gets
/// a settings object of its own first, so a change never reaches the other. The objects named here are templates and
/// scene objects outside the round, never parts of it.
/// </summary>
internal sealed class RoundKind
{
    public GameObject? ParticleHit;
    public GameObject? bloodParticles;
    public GameObject? waterEffect;
    public float ForceShoot = 1500f;
    public int LifeTime = 3;
    public int HitForce = 3000;
    public int HitCountMax = 10;
    public bool DestroyWhenHit = true;
    public float FirstRaylength = 20f;
    public string[] IgnoreTag = ["Player"];
    public string[] DestroyerTag = ["scene"];
    public GameObject? lineRenderer;

    // The machine-gun bullet's own; the rocket leaves them empty.
    public GameObject? metalEffect;
    public AudioClip? metalSound;
    public AudioClip? waterSound;
    public AudioClip? enemyDeathSound1;

    /// <summary>Set once a copy of the round shares these settings.</summary>
    public bool Shared;

    public RoundKind Unshared()
    {
        var own = (RoundKind)MemberwiseClone();
        own.Shared = false;
        return own;
    }
}
