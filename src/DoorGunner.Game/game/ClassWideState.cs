namespace DoorGunner.Game;

/// <summary>
/// Puts every class-wide value of the game back to its value at application start. The game itself never
/// calls this (those values live for the whole run); a new run in the same process does (tests, the autopilot).
/// Each class with class-wide values adds its line here.
/// </summary>
public static class ClassWideState
{
    public static void Reset()
    {
        GameManager.instance = null;
        PlayerHelthScript.health = PlayerHelthScript.FullHealth;
        PlayerHelthScript.bardisplay = 0f;
        PlayerHelthScript.EnemyKilledScore = 0;
        PlayerHelthScript.pausemenuVisible = true;
        PlayerHelthScript.health_ScoreVisible = true;
        MachineGun.instance = null;
        MachineGun.isShooting = false;
        TouchScreenVal.count = 0;
        PatrolBehavior.annimation_no = 1;
        PatrolBehavior1.annimation_no = 1;
        EnemyAIVexil.attackDist = 0f;
        LauncherEnemyAIVexil.attackDist = 0f;
        AS_Bullet.killedEnemies = 0;
        AS_Bullet.killedLauncherEnemies = 0;
        AS_Rocket.killedEnemies = 0;
        // Not state, spare scratch lists; dropped so nothing outlives a reset.
        RayProjectile.s_spareCandidates = null;
        RayProjectile.s_hits = null;
        BulletShoot.instance = null;
        mission2PlayScript.m2 = true;
        inGame_script.instance = null;
        main_menu_script.main_level_counter = 0;
        Talvorin.AdManager.ResetClassWide();
    }
}
