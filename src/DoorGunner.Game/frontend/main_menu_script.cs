namespace DoorGunner.Game;

/// <summary>
/// The main menu's controller. For now it holds only which panel the menu opens on, which the in-game menu
/// sets before it leaves a mission.
/// </summary>
public sealed class main_menu_script : Component
{
    /// <summary>0 opens the title panel, 1 the first page of missions.</summary>
    public static int main_level_counter;
}
