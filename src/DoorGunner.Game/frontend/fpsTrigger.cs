namespace DoorGunner.Game;

/// <summary>The hidden switch of the frame-rate meter: the fourth click, and only it, turns the meter on for the next missions.</summary>
public sealed class fpsTrigger : Component
{
    /// <summary>Clicks so far; the component is made anew with the menu, so the count starts again on every visit.</summary>
    public int index;

    public GameObject? Fpsmeter;

    public void OnClick()
    {
        if (index == 3)
        {
            Store.SetInt(StoredKeys.Fps, 1);
            Fpsmeter?.SetActive(true);
        }
        index++;
    }
}
