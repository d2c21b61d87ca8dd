namespace DoorGunner.Platform.Ads;

/// <summary>Why a load or a show failed: a code the network's documentation lists, and its message. Its text form is what logs print.</summary>
public sealed class AdError
{
    public const int InternalError = 0;
    public const int InvalidRequest = 1;
    public const int NetworkError = 2;
    public const int NoFill = 3;

    /// <summary>A show asked of an ad that has none loaded, or was shown already.</summary>
    public const int NotReady = 10;

    /// <summary>A show asked while another full-screen ad holds the screen.</summary>
    public const int AlreadyShowing = 11;

    public AdError(int code, string message)
    {
        Code = code;
        Message = message;
    }

    public int Code { get; }

    public string Message { get; }

    /// <summary>The error with the network's message for its code.</summary>
    public static AdError Of(int code) => new(code, code switch
    {
        InternalError => "Internal error.",
        InvalidRequest => "Invalid request: the ad unit identifier is not of the form publisher/unit.",
        NetworkError => "Network error: the request timed out.",
        NoFill => "No fill.",
        NotReady => "The ad is not ready to be shown.",
        AlreadyShowing => "Another full-screen ad is showing.",
        _ => "Unknown error.",
    });

    public override string ToString() => $"{Message} (code {Code})";
}
