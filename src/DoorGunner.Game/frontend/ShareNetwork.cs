using DoorGunner.Platform.Os;

namespace DoorGunner.Game;

/// <summary>Hands a text to the system's share sheet as plain text; on the desktop it lands on the clipboard with a notice.</summary>
public sealed class ShareNetwork : Component
{
    /// <summary>The text to share.</summary>
    public string link = "";

    public string subject = "";

    /// <summary>A send intent of plain text with <see cref="link"/>, started from the activity running the game.</summary>
    public void shareText()
    {
        OsBridge os = OsBridge.Of(Engine);
        OsClass intentClass = os.Class("android.content.Intent");
        OsObject intent = intentClass.New();
        intent.Call("setAction", intentClass.GetStatic<string>("ACTION_SEND"));
        intent.Call("setType", "text/plain");
        intent.Call("putExtra", intentClass.GetStatic<string>("EXTRA_TEXT"), link);
        var activity = (OsObject)os.Class(OsBridge.PlayerClass).GetStatic("currentActivity")!;
        activity.Call("startActivity", intent);
    }
}
