using DoorGunner.Platform.Input;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Game;

/// <summary>
/// The intro: shows the outside camera, then hands over to the player's camera and gives the route its
/// cruising speed — on a timer in levels 1, 2 and 14, on a scene event elsewhere.
/// </summary>
public sealed class CameraSwitcherNew : Component
{
    /// <summary>The object that carries the helicopter's route follower.</summary>
    public const string RouteHolderName = "GameObject (For WayPoint)";

    public GameObject? firstCamera;

    /// <summary>The player's camera, inactive in the scene.</summary>
    public GameObject? PlayerCamera;

    /// <summary>The route holder's follower, found at start.</summary>
    public RouteFollower? speedcontroller;

    /// <summary>Cruising speed after the switch; rows tried in this order.</summary>
    private static readonly (int Level, float Speed)[] CruiseTable = [(14, 100f), (8, 50f), (15, 100f), (4, 100f)];

    private const float DefaultCruise = 70f;

    protected override void OnStarted()
    {
        Time.TimeScale = 1f;
        firstCamera?.SetActive(true);
        speedcontroller = Find(RouteHolderName)?.GetComponent<RouteFollower>();
        if (GameManager.IsLevel(Engine, 1))
        {
            CallLater(nameof(switchtoPlayer), 8f);
        }
        if (GameManager.IsLevel(Engine, 2))
        {
            CallLater(nameof(switchtoPlayer), 10f);
        }
        if (GameManager.IsLevel(Engine, 14))
        {
            CallLater(nameof(switchtoPlayer), 6f);
        }
    }

    protected override void OnFrame()
    {
        if (Input.IsHeld(Key.F1))
        {
            firstCamera?.SetActive(true);
            PlayerCamera?.SetActive(false);
        }
        if (Input.IsHeld(Key.F2))
        {
            firstCamera?.SetActive(false);
            PlayerCamera?.SetActive(true);
        }
    }

    public void switchtoPlayer()
    {
        PlayerCamera?.SetActive(true);
        Remove(firstCamera);
        speedcontroller?.ChangeSpeed(CruiseSpeed());
        Time.TimeScale = 1f;
    }

    private float CruiseSpeed()
    {
        foreach ((int level, float speed) in CruiseTable)
        {
            if (GameManager.IsLevel(Engine, level))
            {
                return speed;
            }
        }
        return DefaultCruise;
    }
}
