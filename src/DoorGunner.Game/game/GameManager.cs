namespace DoorGunner.Game;

/// <summary>
/// Chooses the running mission: reads the stored level index when it starts, activates that level root
/// and publishes itself and the index for every per-level rule.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>The scene a level index without a root sends the player back to.</summary>
    public const string MenuScene = "MainMenu";

    /// <summary>The scene that holds every mission.</summary>
    public const string PlayScene = "GamePlay";

    public static GameManager? instance;

    /// <summary>The level roots; entry i is the root of level i+1.</summary>
    public GameObject?[] Levels = [];

    /// <summary>The 0-based index of the running mission.</summary>
    public int levelnum;

    protected override void OnStarted()
    {
        instance = this;
        levelnum = Store.GetInt(StoredKeys.Level);
        if (levelnum >= 0 && levelnum < Levels.Length && Levels[levelnum].Exists())
        {
            Levels[levelnum]!.SetActive(true);
        }
        else
        {
            // After the last mission "next" stores 15: there is no such root, so go back to the menu.
            Log.Line($"No mission for level index {levelnum}, back to the menu");
            if (Scenes.IsRegistered(MenuScene))
            {
                Scenes.Load(MenuScene);
            }
        }
        Host.ScreenNeverSleeps = true;
    }

    /// <summary>
    /// True when the running mission is level <paramref name="n"/> (1..15): the active scene is named
    /// "Scene" + n, or else the published level index is n − 1. Without a level selector only the scene name counts.
    /// </summary>
    public static bool IsLevel(Engine engine, int n)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Scenes.ActiveName == "Scene" + n)
        {
            return true;
        }
        return instance is not null && instance.levelnum == n - 1;
    }
}
