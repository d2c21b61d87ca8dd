using System.Collections;
using DoorGunner.Platform.Timing;
using DoorGunner.Platform.Widgets;
using Talvorin;

namespace DoorGunner.Game;

/// <summary>
/// A loading panel: each time it comes up it shows its text and a row of dots lit one at a time, asks for the
/// ads it is set to show, waits <see cref="loadingTime"/> and then loads <see cref="sceneToLoad"/> (or hides
/// itself again). Screens write the text and the scene into it just before they activate it.
/// </summary>
public sealed class SplashLoading : Component
{
    /// <summary>Seconds from activation to the load (or the hiding).</summary>
    public float loadingTime;

    /// <summary>Seconds each dot stays lit.</summary>
    public float dotDisplayTime;

    /// <summary>Seconds from activation to the interstitial, when <see cref="showInterstitial"/> is set.</summary>
    public float showInterstitialAfter;

    /// <summary>At the end of the wait: true loads the scene, false hides the panel.</summary>
    public bool loadNextScene;

    public bool showMediumBannerWhileLoading;
    public bool showSmartBannerWhileLoading;
    public bool hideSmartBannerAfterLoading;
    public bool hideMediumBannerAfterLoading;
    public bool showInterstitial;

    public string loadingText = "";
    public string sceneToLoad = "";

    public TextElement? txtLoading;

    /// <summary>The dots, lit one at a time from first to last.</summary>
    public Widget[] loadingDots = [];

    private int _dotIndex;

    protected override void OnEnabled()
    {
        if (txtLoading is not null)
        {
            txtLoading.Text = loadingText;
        }
        foreach (Widget dot in loadingDots)
        {
            dot.GameObject.SetActive(false);
        }
        StartRoutine(Loading());
        StartRoutine(LoadingDotDisplay());
        if (showMediumBannerWhileLoading)
        {
            AdManager.ShowMediumBanner();
        }
        if (showSmartBannerWhileLoading)
        {
            AdManager.ShowSmartBanner();
        }
        if (showInterstitial)
        {
            CallLater(nameof(ShowInterstitial), showInterstitialAfter);
        }
    }

    /// <summary>Starts one more dot cycle.</summary>
    public void ShowLoadingDots() => StartRoutine(LoadingDotDisplay());

    public void ShowInterstitial() => AdManager.ShowInterstitial();

    private IEnumerator Loading()
    {
        yield return new WaitSeconds(loadingTime);
        if (hideMediumBannerAfterLoading)
        {
            AdManager.HideMediumBanner();
        }
        if (hideSmartBannerAfterLoading)
        {
            AdManager.HideBanner();
        }
        if (loadNextScene)
        {
            Scenes.Load(sceneToLoad);
        }
        else
        {
            StopAllRoutines();
            GameObject.SetActive(false);
        }
    }

    private IEnumerator LoadingDotDisplay()
    {
        // Without dots there is nothing to cycle, and starting over at once would never end.
        if (loadingDots.Length == 0)
        {
            yield break;
        }
        _dotIndex = 0;
        while (true)
        {
            if (_dotIndex >= loadingDots.Length)
            {
                // The new cycle lights the first dot again in this same frame.
                StartRoutine(LoadingDotDisplay());
                yield break;
            }
            GameObject dot = loadingDots[_dotIndex].GameObject;
            dot.SetActive(true);
            yield return new WaitSeconds(dotDisplayTime);
            dot.SetActive(false);
            _dotIndex++;
        }
    }
}
