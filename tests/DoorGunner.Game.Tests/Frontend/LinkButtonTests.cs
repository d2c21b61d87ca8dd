/*
 * Clicks menu buttons and checks what reaches the desktop: an opened page, a log line or the
 * clipboard text. Button builds a scene with the script under test beside a ButtonWidget, fills in
 * the link settings and runs one frame. Clicks then go through the WidgetSystem, and the results
 * are read from the headless backends, the log and the notices.
 */
using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Os;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Game.Tests.Frontend;

public sealed class LinkButtonTests : GameTest
{
    /// <summary>
    /// The engine's URL opener is a HeadlessBackends object that records clipboard text as well as
    /// opened pages, so one cast serves both checks.
    /// </summary>
    private HeadlessBackends Desktop => (HeadlessBackends)Engine.UrlOpener;

    private ButtonWidget Button<T>(Action<T>? init = null) where T : Component, new()
    {
        // Assigned inside the scene callback, which has to run before this method returns.
        ButtonWidget button = null!;
        StartScene("MainMenu", _ =>
        {
            GameObject o = Create(typeof(T).Name);
            o.AddComponent(init);
            button = o.AddComponent<ButtonWidget>();
        });
        // The links are set before the frame below, so the script's first frame already sees them.
        LinkSettings links = LinkSettings.Of(Engine);
        links.StorePage = "https://example.com/door-gunner";
        links.PrivacyPage = "https://example.com/door-gunner/privacy";
        links.PromoGame1Page = "https://example.com/games/one?utm=door-gunner";
        links.PromoGame2Page = "https://example.com/games/two?utm=door-gunner";
        links.PackageId = "com.example.doorgunner";
        Engine.Frame(0.02f);
        return button;
    }

    /// <summary>
    /// Member data is static and has no engine, so each row holds a function that builds the button
    /// on the running test instance.
    /// </summary>
    public static TheoryData<Func<LinkButtonTests, ButtonWidget>, string> Buttons => new()
    {
        { t => t.Button<moreGamesButtonScript>(), "https://example.com/door-gunner" },
        { t => t.Button<crossPromoButton1Script>(), "https://example.com/games/one?utm=door-gunner" },
        { t => t.Button<crossPromoButton2Script>(), "https://example.com/games/two?utm=door-gunner" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Link_buttons_open_their_page_when_clicked(Func<LinkButtonTests, ButtonWidget> make, string page)
    {
        ButtonWidget button = make(this);
        // Nothing may open before the click, which rules out a script that opens its page on
        // start-up.
        Assert.Empty(Desktop.OpenedUrls);

        WidgetSystem.Of(Engine).Click(button);

        Assert.Equal([new Uri(page)], Desktop.OpenedUrls);
    }

    [Fact]
    public void The_share_button_hands_over_the_bare_identifier_which_is_logged_and_goes_nowhere()
    {
        ButtonWidget button = Button<shareGamesButtonScript>();
        // Ten idle frames with an empty log show that only the click writes the identifier.
        Engine.Frames(10);
        Assert.Empty(LogLines.Lines);

        WidgetSystem.Of(Engine).Click(button);

        Assert.Empty(Desktop.OpenedUrls);
        Assert.Contains(LogLines.Lines, l => l.EndsWith("com.example.doorgunner", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Door Gunner: man the guns! https://example.com/door-gunner")]
    [InlineData("")]
    public void Sharing_puts_the_text_on_the_clipboard_and_shows_a_notice(string text)
    {
        ButtonWidget button = Button<ShareNetwork>(s => s.link = text);
        ShareNetwork share = button.GetComponent<ShareNetwork>()!;
        // The test binds shareText to the click itself, by method name, so the click reaches that
        // method.
        button.OnClick.Add(new ClickBinding(share, nameof(ShareNetwork.shareText)));
        // The clipboard starts as null, so a match after the click shows that the click wrote it.
        Assert.Null(Desktop.ClipboardText);

        WidgetSystem.Of(Engine).Click(button);

        Assert.Equal(text, Desktop.ClipboardText);
        Assert.Equal([OsBridge.SharedNotice], WidgetSystem.Of(Engine).Notices);
    }
}
