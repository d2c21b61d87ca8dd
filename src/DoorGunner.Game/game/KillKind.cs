namespace DoorGunner.Game;

/// <summary>The kinds of enemy the kill score counts, as the debrief sorts the kills.</summary>
public enum KillKind
{
    /// <summary>Soldiers with rifles, walking or at their posts ("Enemy", "Enemyrun").</summary>
    Rifleman,

    /// <summary>Soldiers with a rocket launcher ("Enemy1").</summary>
    RocketSoldier,

    /// <summary>The crews of rocket launchers ("MRG1").</summary>
    LauncherCrew,

    /// <summary>Anything else a kill rule counts.</summary>
    Other,
}
