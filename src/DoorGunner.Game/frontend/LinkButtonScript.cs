using DoorGunner.Platform.Os;

namespace DoorGunner.Game;

/// <summary>A button that leaves the game: a click hands its address to the system (only web addresses get through).</summary>
public abstract class LinkButtonScript : Component
{
    /// <summary>The address this button opens, from the game's link settings.</summary>
    protected abstract string Address(LinkSettings links);

    public void OnClick() => OsBridge.Of(Engine).OpenUrl(Address(LinkSettings.Of(Engine)));
}
