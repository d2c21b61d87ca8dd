namespace DoorGunner.Game;

/// <summary>The confirm button of a quit dialog: a click quits the game.</summary>
public sealed class YesButtonScript : Component
{
    public void OnClick() => Host.Quit();
}
