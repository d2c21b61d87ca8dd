namespace DoorGunner.Game;

/// <summary>
/// Releases further groups of rocket-launcher soldiers during a mission. Nothing in the game calls it: the scene's
/// waypoint messages (or other scene events) name its operations. Each group waits inactive until then; a group
/// that is already active stays as it is.
/// </summary>
public sealed class CountLauncherEnemiesScript : Component
{
    public GameObject? launcher_enemy3;
    public GameObject? launcher_enemy4;
    public GameObject? launcher_enemy5;
    public GameObject? launcher_enemy6;
    public GameObject? launcher_enemy7;
    public GameObject? launcher_enemy8;
    public GameObject? launcher_enemy9;
    public GameObject? launcher_enemy10;

    public void activeBnday34()
    {
        launcher_enemy3?.SetActive(true);
        launcher_enemy4?.SetActive(true);
    }

    public void activeBnday5() => launcher_enemy5?.SetActive(true);

    public void activeBnday6() => launcher_enemy6?.SetActive(true);

    public void activeBnday7() => launcher_enemy7?.SetActive(true);

    public void activeBnday8() => launcher_enemy8?.SetActive(true);

    public void activeBnday9() => launcher_enemy9?.SetActive(true);

    public void activeBnday10() => launcher_enemy10?.SetActive(true);
}
