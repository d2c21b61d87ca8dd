namespace DoorGunner.Platform.Audio;

/// <summary>Keeps every clip a mixer is asked to play, in order, so a run can be checked for its sounds without listening.</summary>
public sealed class PlayLog : IDisposable
{
    private readonly AudioMixer _mixer;
    private readonly List<PlayedSound> _played = [];

    public PlayLog(AudioMixer mixer)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        _mixer = mixer;
        _mixer.Played += _played.Add;
    }

    public IReadOnlyList<PlayedSound> Played => _played;

    public int Count(string clipName) => _played.Count(p => p.Clip.Name == clipName);

    public void Clear() => _played.Clear();

    public void Dispose() => _mixer.Played -= _played.Add;
}
