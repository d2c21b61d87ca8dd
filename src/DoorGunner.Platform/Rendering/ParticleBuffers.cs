namespace DoorGunner.Platform.Rendering;

/// <summary>
/// Particle buffers handed back by removed emitters, kept by size for the next ones: copies of one effect ask for the
/// same size, so an effect spawned all game long reuses the buffers of those that went before instead of making new ones.
/// </summary>
internal sealed class ParticleBuffers
{
    private readonly Dictionary<int, Stack<Particle[]>> _spare = [];

    /// <summary>A buffer of exactly <paramref name="length"/> particles; what it holds is left over from before.</summary>
    public Particle[] Rent(int length) =>
        _spare.TryGetValue(length, out Stack<Particle[]>? stack) && stack.Count > 0 ? stack.Pop() : new Particle[length];

    public void Return(Particle[] buffer)
    {
        if (buffer.Length == 0)
        {
            return;
        }
        if (!_spare.TryGetValue(buffer.Length, out Stack<Particle[]>? stack))
        {
            _spare[buffer.Length] = stack = new Stack<Particle[]>();
        }
        stack.Push(buffer);
    }

    /// <summary>Lets go of every kept buffer (a new scene has effects of its own).</summary>
    public void Clear() => _spare.Clear();
}
