using System.Numerics;
using DoorGunner.Platform.Input;

namespace DoorGunner.Platform.Tests.Widgets;

/// <summary>A scripted mouse: the left button goes down or up at a point on the next frame.</summary>
public sealed class PointerScript : IInputBackend
{
    private bool? _button;
    private Vector2 _at;

    public IInputBackend? Next { get; set; }

    public void Down(Vector2 bottomLeft) => (_button, _at) = (true, bottomLeft);

    public void Up(Vector2 bottomLeft) => (_button, _at) = (false, bottomLeft);

    public void Poll(InputState input)
    {
        Next?.Poll(input);
        input.SetPointer(_at);
        if (_button is bool down)
        {
            input.SetButton(PointerButton.Left, down);
            _button = null;
        }
    }
}
