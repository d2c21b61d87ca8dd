namespace DoorGunner.Game;

/// <summary>
/// The player's weapons: shows the selected one and forwards fire requests to it — index 0 the machine
/// gun, index 1 the rocket thrower.
/// </summary>
public sealed class GunContainer : Component
{
    /// <summary>The weapon objects; element 0 carries the machine gun.</summary>
    public GameObject?[] guns = [];

    public int gunIndex;

    /// <summary>The weapons are put away: no firing, no switching.</summary>
    public bool isHidden;

    protected override void OnStarted() => SelectedGun()?.SetActive(true);

    /// <summary>Asks the selected weapon for a shot; its own cooldown decides whether one leaves.</summary>
    public void Fire()
    {
        if (isHidden)
        {
            return;
        }
        switch (gunIndex)
        {
            case 0:
                (guns.Length > 0 ? guns[0] : null)?.GetComponent<MachineGun>()?.Fire();
                break;
            case 1:
                // The rocket thrower is reached through its single instance, whatever guns[1] holds.
                BulletShoot.instance?.Fire1();
                break;
        }
    }

    public void SwitchGun()
    {
        if (isHidden || guns.Length == 0)
        {
            return;
        }
        gunIndex++;
        if (gunIndex >= guns.Length)
        {
            gunIndex = 0;
        }
        foreach (GameObject? gun in guns)
        {
            gun?.SetActive(false);
        }
        SelectedGun()?.SetActive(true);
    }

    /// <summary>Puts the weapons away (or allows them again); the selected weapon object is hidden either way.</summary>
    public void HideGun(bool hide)
    {
        isHidden = hide;
        SelectedGun()?.SetActive(false);
    }

    private GameObject? SelectedGun() => gunIndex >= 0 && gunIndex < guns.Length ? guns[gunIndex] : null;
}
