namespace DoorGunner.Game;

/// <summary>How an options row writes its setting's value.</summary>
public enum SettingFormat
{
    /// <summary>"OFF" / "ON".</summary>
    OnOff,

    /// <summary>"80%".</summary>
    Percent,

    /// <summary>A percentage as a factor: 150 is "1.5×".</summary>
    Factor,

    /// <summary>"WINDOW" / "FULL SCREEN".</summary>
    Display,

    /// <summary>"60 FPS"; 0 is "GAME'S OWN", −1 "NO CAP".</summary>
    FrameRate,
}
