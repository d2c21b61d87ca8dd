namespace DoorGunner.Content.Hud;

/// <summary>The brief of every mission that has one, by mission number (1 to 15); a mission without one is briefed by its goal alone.</summary>
public static class MissionBriefs
{
    private static readonly Dictionary<int, MissionBrief> ByMission = new()
    {
        [1] = new("The river valley", "Riflemen in the hamlet and the farm, rockets from the hill, and an attack helicopter."),
    };

    public static MissionBrief? For(int mission) => ByMission.GetValueOrDefault(mission);
}
