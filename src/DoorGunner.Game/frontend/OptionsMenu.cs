namespace DoorGunner.Game;

/// <summary>
/// The options panel: opens and closes it over whichever screen asked, and keeps its ads row true to the
/// player's choice: of the pair of buttons there, [0] shows while ads are on (pressing it turns them off) and
/// [1] while they are off.
/// </summary>
public sealed class OptionsMenu : Component
{
    public GameObject? optionsPanel;

    public AdsChoice? adsChoice;

    public GameObject[] adsButtons = [];

    public void Open()
    {
        ShowAdsChoice();
        optionsPanel?.SetActive(true);
    }

    public void Close() => optionsPanel?.SetActive(false);

    public void TurnAdsOff()
    {
        adsChoice?.RemoveAds();
        ShowAdsChoice();
    }

    public void TurnAdsOn()
    {
        adsChoice?.AllowAds();
        ShowAdsChoice();
    }

    private void ShowAdsChoice()
    {
        if (adsButtons.Length < 2 || adsChoice is null)
        {
            return;
        }
        bool on = adsChoice.AdsOn;
        adsButtons[on ? 1 : 0]?.SetActive(false);
        adsButtons[on ? 0 : 1]?.SetActive(true);
    }
}
