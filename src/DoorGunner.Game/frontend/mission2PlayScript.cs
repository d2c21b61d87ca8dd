using DoorGunner.Platform.Gui;

namespace DoorGunner.Game;

/// <summary>
/// The mission-2 button's own older unlock rule: with "m2_on" "true" a click lifts the lock and asks for the
/// scene "Scene2" (which this game does not have: the log says so and the menu stays); with "false" it shows
/// the lock and a hint for three seconds.
/// </summary>
public sealed class mission2PlayScript : Component
{
    public const string HintText = "Complete the MISSION 1 to play it!";

    public const float HintSeconds = 3f;

    /// <summary>True lets mission 2 be played; false shows the hint.</summary>
    public static bool m2 = true;

    public TextStyle textGUIStyle = new();

    public GameObject? lock_m2;

    public string m2_on = "";

    public bool clicked;

    public void OnClick()
    {
        clicked = true;
        // One hint per click, three seconds from that click: an earlier click's timer must not cut a new hint short.
        CancelCalls(nameof(finishSms));
        CallLater(nameof(finishSms), HintSeconds);
        string on = Store.GetString(StoredKeys.M2On);
        if (on == "true")
        {
            lock_m2?.SetActive(false);
            m2 = true;
            Scenes.Load("Scene2");
        }
        else if (on == "false")
        {
            lock_m2?.SetActive(true);
            m2 = false;
        }
    }

    public void finishSms() => m2 = true;

    protected override void OnDrawPass()
    {
        if (!m2)
        {
            Gui.Label(new Rect(350f, 250f, 0.275f * Engine.ScreenWidth, 0.1f * Engine.ScreenHeight), HintText, textGUIStyle);
        }
    }
}
