using System.Numerics;

namespace DoorGunner.Platform.Input;

/// <summary>
/// Scripted fingers for tests and the autopilot: press, drag and lift, turned into touches with the right
/// phases frame by frame.
/// </summary>
public sealed class TouchScript : IInputBackend
{
    private readonly Dictionary<int, (Vector2 Pos, Vector2 Last, bool Began, bool Lifted)> _fingers = [];

    public IInputBackend? Next { get; set; }

    public void Press(int finger, Vector2 position) => _fingers[finger] = (position, position, true, false);

    public void MoveTo(int finger, Vector2 position)
    {
        if (_fingers.TryGetValue(finger, out var f))
        {
            _fingers[finger] = f with { Pos = position };
        }
    }

    public void Lift(int finger)
    {
        if (_fingers.TryGetValue(finger, out var f))
        {
            _fingers[finger] = f with { Lifted = true };
        }
    }

    public bool IsDown(int finger) => _fingers.ContainsKey(finger);

    public void Poll(InputState input)
    {
        Next?.Poll(input);
        foreach (int id in _fingers.Keys.ToArray())
        {
            var f = _fingers[id];
            TouchPhase phase = f.Began ? TouchPhase.Began : f.Lifted ? TouchPhase.Ended : f.Pos != f.Last ? TouchPhase.Moved : TouchPhase.Stationary;
            input.AddTouch(new Touch(id, f.Pos, f.Began ? Vector2.Zero : f.Pos - f.Last, phase));
            if (f.Lifted)
            {
                _fingers.Remove(id);
            }
            else
            {
                _fingers[id] = (f.Pos, f.Pos, false, false);
            }
        }
    }
}
