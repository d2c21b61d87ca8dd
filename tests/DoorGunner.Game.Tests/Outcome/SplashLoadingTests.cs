/*
 * Takes the SplashLoading panel through its dots, its wait, and the hiding or scene change at the
 * end; the last test does the same for the start-up timer, loadingscript. Build starts a scene
 * with the panel switched off, and a test begins the wait by activating it. From there the tests
 * step in frames of 0.02 s and look just before and just after the wait is over.
 */
using DoorGunner.Platform.Core;
using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Game.Tests.Outcome;

public sealed class SplashLoadingTests : GameTest
{
    private const float Frame = 0.02f;
    private const float DotTime = 0.3f;

    private SplashLoading _panel = null!;

    private void Build(int dots, bool loadNextScene, float loadingTime = 2f)
    {
        Engine.Scenes.Register("Next", e => e.CreateObject("Next"));
        StartScene("Here", e =>
        {
            GameObject panel = e.CreateObject("Loading Panel");
            // Off before the component is added, so the wait counts from the moment a test
            // activates the panel.
            panel.SetActive(false);
            TextElement text = e.CreateObject("Text", panel.Transform).AddComponent<TextElement>();
            Widget[] lit = [.. Enumerable.Range(0, dots).Select(i => (Widget)e.CreateObject($"Dot {i}", panel.Transform).AddComponent<SpriteWidget>())];
            _panel = panel.AddComponent<SplashLoading>(l =>
            {
                l.loadingTime = loadingTime;
                l.dotDisplayTime = DotTime;
                l.loadNextScene = loadNextScene;
                l.loadingText = "Please wait";
                l.sceneToLoad = "Next";
                l.txtLoading = text;
                l.loadingDots = lit;
            });
        });
    }

    /// <summary>
    /// A dot counts as lit when its own object is active. The result lists the positions of the lit
    /// dots in the array, in rising order.
    /// </summary>
    private int[] LitDots() => [.. _panel.loadingDots.Select((d, i) => (d, i)).Where(x => x.d.GameObject.ActiveSelf).Select(x => x.i)];

    [Fact]
    public void Exactly_one_dot_is_lit_moving_from_first_to_last_and_over_again()
    {
        // The wait of 10 s outlasts the loop below, so the panel does not hide in the middle of
        // the count.
        Build(dots: 3, loadNextScene: false, loadingTime: 10f);
        _panel.GameObject.SetActive(true);

        var seen = new List<int>();
        // Six and a half dot times, 1.95 s, cover six changes and end in the middle of the seventh
        // dot's time, away from a change that rounding could move by a frame.
        for (float t = 0f; t < 6.5f * DotTime; t += Frame)
        {
            int[] lit = LitDots();
            Assert.Single(lit);
            // A dot stays lit for about 15 frames of 0.02 s. Only a change is noted, so the list
            // holds the order of the dots and not the frames.
            if (seen.Count == 0 || seen[^1] != lit[0])
            {
                seen.Add(lit[0]);
            }
            Engine.Frame(Frame);
        }
        Assert.Equal([0, 1, 2, 0, 1, 2, 0], seen);
    }

    [Fact]
    public void A_single_dot_looks_steadily_lit()
    {
        Build(dots: 1, loadNextScene: false, loadingTime: 10f);
        _panel.GameObject.SetActive(true);
        // 100 frames are 2 s, over six dot times of 0.3 s. The dot after the only one is that same
        // dot, so each change must leave it lit by the end of the frame.
        for (int i = 0; i < 100; i++)
        {
            // Seen after each frame, as the renderer sees it.
            Engine.Frame(Frame);
            Assert.Equal([0], LitDots());
        }
    }

    [Fact]
    public void Without_a_scene_to_load_the_panel_hides_and_stops_and_comes_back_afresh()
    {
        Build(dots: 3, loadNextScene: false);
        _panel.GameObject.SetActive(true);
        Assert.Equal("Please wait", _panel.txtLoading!.Text);
        Engine.RunFor(1.9f, Frame);
        Assert.True(_panel.GameObject.ActiveSelf);

        Engine.RunFor(0.2f, Frame);
        Assert.False(_panel.GameObject.ActiveSelf);
        // Hiding must also end the panel's routine, or it would go on moving the dots and counting
        // unseen.
        Assert.Equal(0, Engine.Routines.Count);
        int[] litWhenHidden = LitDots();
        Engine.RunFor(1f, Frame);
        Assert.Equal(litWhenHidden, LitDots());
        Assert.Equal("Here", Engine.Scenes.ActiveName);

        // Changed while the panel is hidden, to show that the text is taken over at each opening
        // and not only at the first.
        _panel.loadingText = "Again";
        _panel.GameObject.SetActive(true);
        Assert.Equal("Again", _panel.txtLoading.Text);
        // The dots start again from the first one, wherever they stood when the panel was hidden.
        Assert.Equal([0], LitDots());
        // The second opening waits its full 2 s again before it hides.
        Engine.RunFor(2.1f, Frame);
        Assert.False(_panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void After_its_wait_the_panel_loads_its_scene_by_name()
    {
        Build(dots: 3, loadNextScene: true);
        _panel.GameObject.SetActive(true);
        Engine.RunFor(1.9f, Frame);
        Assert.Equal("Here", Engine.Scenes.ActiveName);
        Engine.RunFor(0.2f, Frame);
        Assert.Equal("Next", Engine.Scenes.ActiveName);
    }

    [Fact]
    public void A_panel_without_dots_still_shows_its_text_and_loads()
    {
        // With an empty dot array there is nothing to light, and the wait must still run to its
        // end.
        Build(dots: 0, loadNextScene: true);
        _panel.GameObject.SetActive(true);
        Engine.RunFor(2.1f, Frame);
        Assert.Equal("Next", Engine.Scenes.ActiveName);
    }

    [Fact]
    public void The_start_up_timer_loads_the_next_scene_of_the_build_order_after_4_s()
    {
        // The timer is given no scene name. "Menu" is registered after "Start", which makes it the
        // next one in the build order.
        StartScene("Start", e => e.CreateObject("Timer").AddComponent<loadingscript>());
        Engine.Scenes.Register("Menu", e => e.CreateObject("Menu"));
        Engine.RunFor(loadingscript.Delay - 0.1f, Frame);
        Assert.Equal("Start", Engine.Scenes.ActiveName);
        Engine.RunFor(0.2f, Frame);
        Assert.Equal("Menu", Engine.Scenes.ActiveName);
    }
}
