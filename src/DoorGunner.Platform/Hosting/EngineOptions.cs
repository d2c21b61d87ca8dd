using System.Reflection;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Diagnostics;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Storage;

namespace DoorGunner.Platform.Hosting;

/// <summary>What an engine is made of. Everything has a headless default.</summary>
public sealed class EngineOptions
{
    public int Seed { get; init; } = 1;

    public IKeyValueStore? Store { get; init; }

    /// <summary>The log to write to; the host passes the one its store and sinks already use. Default: a new, sinkless log.</summary>
    public GameLog? Log { get; init; }

    public IRenderBackend? Renderer { get; init; }

    /// <summary>The sound device; null (or one that opened no device) keeps the mix in step with the frames, unheard.</summary>
    public IAudioOutput? AudioOutput { get; init; }

    /// <summary>Takes a copy of the mix as it is rendered, e.g. a WAV file.</summary>
    public IAudioSink? AudioRecorder { get; init; }

    public IInputBackend? Input { get; init; }

    public IClipboard? Clipboard { get; init; }

    public IUrlOpener? UrlOpener { get; init; }

    /// <summary>Screen size reported to the game until an input backend sets another.</summary>
    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    /// <summary>
    /// When false (the game), an exception in a component hook is logged and the frame goes on;
    /// tests set true so that faults fail loudly.
    /// </summary>
    public bool RethrowHookExceptions { get; init; }

    public IReadOnlyList<Assembly> StartupAssemblies { get; init; } = [];
}
