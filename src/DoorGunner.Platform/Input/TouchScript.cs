using System.Numerics;

namespace DoorGunner.Platform.Input;

/// <summary>
/// Scripted fingers for tests and the autopilot: press, drag, lift or cancel, turned into touches with the
/// right phases frame by frame. A finger pressed and lifted between two frames still reports began, then
/// ended in the next frame, as a real quick tap does.
/// </summary>
public sealed class TouchScript : IInputBackend
{
    private readonly SortedDictionary<int, Finger> _fingers = [];

    public IInputBackend? Next { get; set; }

    /// <summary>Puts a finger down at a point (pixels, origin bottom-left).</summary>
    public void Press(int finger, Vector2 position) => _fingers[finger] = new Finger { Position = position, Last = position, Began = true };

    public void MoveTo(int finger, Vector2 position)
    {
        if (_fingers.TryGetValue(finger, out Finger? f))
        {
            f.Position = position;
        }
    }

    public void Lift(int finger)
    {
        if (_fingers.TryGetValue(finger, out Finger? f))
        {
            f.Lifted = true;
        }
    }

    /// <summary>Takes the finger away as the system does when it interrupts a touch.</summary>
    public void Cancel(int finger)
    {
        if (_fingers.TryGetValue(finger, out Finger? f))
        {
            f.Cancelled = true;
        }
    }

    public bool IsDown(int finger) => _fingers.ContainsKey(finger);

    public void Poll(InputState input)
    {
        Next?.Poll(input);
        foreach ((int id, Finger f) in _fingers.ToArray())
        {
            Vector2 delta = f.Position - f.Last;
            TouchPhase phase;
            if (f.Began)
            {
                phase = TouchPhase.Began;
                delta = Vector2.Zero;
                f.Began = false;
            }
            else if (f.Cancelled || f.Lifted)
            {
                phase = f.Cancelled ? TouchPhase.Cancelled : TouchPhase.Ended;
                _fingers.Remove(id);
            }
            else
            {
                phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            }
            f.Last = f.Position;
            input.AddTouch(new Touch(id, f.Position, delta, phase));
        }
    }

    private sealed class Finger
    {
        public Vector2 Position { get; set; }

        public Vector2 Last { get; set; }

        public bool Began { get; set; }

        public bool Lifted { get; set; }

        public bool Cancelled { get; set; }
    }
}
