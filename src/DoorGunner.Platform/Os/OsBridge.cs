using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Platform.Os;

/// <summary>
/// What the game asks of the operating system: open an address, quit, and the classes it reaches by name
/// to share a text. On the desktop only http and https addresses reach the browser (anything else is logged
/// and refused), and a plain-text send intent puts its text on the clipboard with a short notice on screen.
/// </summary>
public sealed class OsBridge : IEngineSystem
{
    public const string IntentClass = "android.content.Intent";
    public const string ActionSend = "android.intent.action.SEND";
    public const string ExtraText = "android.intent.extra.TEXT";
    public const string ActivityClass = "android.app.Activity";

    /// <summary>The game's player class, whose static "currentActivity" is the activity running the game.</summary>
    public const string PlayerClass = "doorgunner.GamePlayer";

    public const string SharedNotice = "Copied to the clipboard";

    private readonly Engine _engine;
    private readonly Dictionary<string, OsClass> _classes = new(StringComparer.Ordinal);
    private readonly OsObject _activity;

    private OsBridge(Engine engine)
    {
        _engine = engine;
        Register(IntentClass, new Dictionary<string, object?> { ["ACTION_SEND"] = ActionSend, ["EXTRA_TEXT"] = ExtraText });
        OsClass activity = Register(ActivityClass, new Dictionary<string, object?>());
        _activity = new OsObject(this, activity);
        Register(PlayerClass, new Dictionary<string, object?> { ["currentActivity"] = _activity });
    }

    public static OsBridge Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetSystem(static e => new OsBridge(e));
    }

    /// <summary>Hands an http or https address to the desktop; anything else is logged and refused (false).</summary>
    public bool OpenUrl(string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            _engine.UrlOpener.Open(uri);
            return true;
        }
        _engine.Log.Line($"Not opened (only http and https links are): {url}");
        return false;
    }

    /// <summary>Asks the host to close the game.</summary>
    public void Quit() => _engine.Host.Quit();

    /// <summary>An operating-system class by its full name; an unknown name throws.</summary>
    public OsClass Class(string name) =>
        _classes.TryGetValue(name, out OsClass? c) ? c : throw new ArgumentException($"No class '{name}' on this system.", nameof(name));

    internal OsObject Create(OsClass osClass)
    {
        if (osClass.Name != IntentClass)
        {
            throw new InvalidOperationException($"{osClass.Name} cannot be made here.");
        }
        return new OsObject(this, osClass);
    }

    internal object? Invoke(OsObject target, string method, object?[] args)
    {
        switch (target.Class.Name, method, args.Length)
        {
            case (IntentClass, "setAction", 1):
                target.Set("action", args[0] as string);
                return target;
            case (IntentClass, "setType", 1):
                target.Set("type", args[0] as string);
                return target;
            case (IntentClass, "putExtra", 2) when args[0] is string key:
                target.Set(key, args[1]);
                return target;
            case (ActivityClass, "startActivity", 1) when args[0] is OsObject intent:
                StartActivity(intent);
                return null;
            default:
                throw new ArgumentException($"{target.Class.Name} has no method '{method}' taking {args.Length} arguments.", nameof(method));
        }
    }

    private void StartActivity(OsObject intent)
    {
        if (intent.Class.Name == IntentClass && intent.Get("action") as string == ActionSend && intent.Get("type") as string == "text/plain")
        {
            // The desktop has no share sheet: the text goes where the player can paste it.
            _engine.Clipboard.SetText(intent.Get(ExtraText)?.ToString() ?? "");
            WidgetSystem.Of(_engine).ShowNotice(SharedNotice);
            return;
        }
        _engine.Log.Line($"Not started (only plain-text sharing is): {intent.Get("action")} {intent.Get("type")}");
    }

    private OsClass Register(string name, Dictionary<string, object?> statics)
    {
        var c = new OsClass(this, name, statics);
        _classes[name] = c;
        return c;
    }
}
