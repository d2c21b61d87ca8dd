using System.Globalization;
using DoorGunner.Content.Hud;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Ads;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Config;

/// <summary>
/// What the game's own ad network serves: a teaser for each mission that can be flown, named as its tile in the
/// menu names it and with the goal its referee will ask for, and one for the campaign. A mission not built yet is
/// not advertised. Clicking a banner opens its teaser over the game, so its button reads as that. Pictures are
/// painted when first needed.
/// </summary>
public static class HouseAds
{
    /// <summary>The words on a teaser banner's button: a click opens the teaser whole.</summary>
    public const string CallToAction = "SEE MORE";

    /// <summary>The colours of each level's teaser picture, by level index; a mission beyond them gets the valley's.</summary>
    private static readonly TeaserLook[] Looks =
    [
        TeaserLook.Valley, TeaserLook.Coast, TeaserLook.Snow, TeaserLook.Delta, TeaserLook.ForestDusk, TeaserLook.Desert, TeaserLook.Refinery, TeaserLook.Dusk,
    ];

    private static readonly Color[] Accents =
    [
        new(0.86f, 0.55f, 0.16f), new(0.2f, 0.55f, 0.8f), new(0.75f, 0.26f, 0.22f), new(0.3f, 0.62f, 0.3f),
    ];

    /// <summary>The whole inventory, missions in order, then the campaign.</summary>
    public static IReadOnlyList<HouseAd> All { get; } = Build();

    /// <summary>A mission's teaser headline, "Mission 2: Fishing Coast", its number and place as the menu's tile shows them.</summary>
    public static string Headline(int level, string place) => string.Create(CultureInfo.InvariantCulture, $"Mission {level}: {place}");

    private static HouseAd[] Build()
    {
        var ads = new List<HouseAd>();
        var places = new List<string>();
        foreach (int level in GamePlayScene.BuiltLevels)
        {
            string place = GamePlayScene.PlaceOf(level - 1)!;
            places.Add(place);
            TeaserLook look = level <= Looks.Length ? Looks[level - 1] : TeaserLook.Valley;
            string caption = "MISSION " + level.ToString(CultureInfo.InvariantCulture);
            ads.Add(new HouseAd(Headline(level, place), MissionBriefing.GoalLine(PlayerHelthScript.GoalOf(level)), CallToAction, Accents[(level - 1) % Accents.Length])
            {
                Art = new Lazy<Texture>(() => TeaserArt.Later("Teaser " + level.ToString(CultureInfo.InvariantCulture), look, level, caption)),
            });
        }
        ads.Add(new HouseAd(string.Create(CultureInfo.InvariantCulture, $"Door Gunner: {places.Count} missions to fly"), Tour(places), CallToAction, Accents[0])
        {
            Art = new Lazy<Texture>(() => TeaserArt.Later("Teaser campaign", TeaserLook.Valley, GamePlayScene.LevelCount + 1, "DOOR GUNNER")),
        });
        return [.. ads];
    }

    /// <summary>"River Valley, Fishing Coast, Mountain Pass and 5 more".</summary>
    private static string Tour(List<string> places)
    {
        const int Named = 3;
        string named = string.Join(", ", places.Take(Named));
        return places.Count > Named ? string.Create(CultureInfo.InvariantCulture, $"{named} and {places.Count - Named} more") : named;
    }
}
