using DoorGunner.Platform.Core;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Scenes;

/// <summary>Lets keys press a screen's buttons: each key clicks its button as a mouse click would.</summary>
public sealed class ButtonKeys : Component
{
    public List<(Key Key, Widget Button)> Keys = [];

    protected override void OnFrame()
    {
        foreach ((Key key, Widget button) in Keys)
        {
            if (Input.WasPressed(key) && button.Visible)
            {
                WidgetSystem.Of(Engine).Click(button);
            }
        }
    }
}
