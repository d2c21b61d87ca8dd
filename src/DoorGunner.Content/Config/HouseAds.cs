using DoorGunner.Platform.Ads;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Config;

/// <summary>
/// What the game's own ad network serves: a teaser for each of the fifteen missions (its place and its goal)
/// and one for the campaign. Pictures are painted when first needed.
/// </summary>
public static class HouseAds
{
    private static readonly (string Place, string Goal, TeaserLook Look)[] Missions =
    [
        ("River valley", "Clear the hamlet and the farm before the gunship finds you", TeaserLook.Valley),
        ("Coast road", "Stop the patrols on the cliff road", TeaserLook.Coast),
        ("Fishing harbour", "Silence the rocket teams on the quay", TeaserLook.Coast),
        ("Desert town", "Hold the square until the convoy is through", TeaserLook.Desert),
        ("Night raid", "Find the camp in the dark and break it", TeaserLook.Dark),
        ("Mountain pass", "Keep the pass open for the trucks", TeaserLook.Snow),
        ("Oil field", "Knock out the launchers among the pumps", TeaserLook.Desert),
        ("River delta", "Sink the gunboats before they reach the sea", TeaserLook.Dusk),
        ("Snow camp", "Strike the camp at the glacier's foot", TeaserLook.Snow),
        ("Island base", "Take down the guns on the island", TeaserLook.Coast),
        ("Canyon run", "Rockets ready: clear the canyon walls", TeaserLook.Desert),
        ("Dockyard", "Rockets ready: stop the ships in the docks", TeaserLook.Dusk),
        ("Jungle airstrip", "Cut the airstrip off from its helicopters", TeaserLook.Jungle),
        ("The fleet", "Rockets ready: break the fleet's line", TeaserLook.Dusk),
        ("The last stronghold", "Rockets ready: end it at the fortress", TeaserLook.Dark),
    ];

    private static readonly Color[] Accents =
    [
        new(0.86f, 0.55f, 0.16f), new(0.2f, 0.55f, 0.8f), new(0.75f, 0.26f, 0.22f), new(0.3f, 0.62f, 0.3f),
    ];

    /// <summary>The whole inventory, missions in order, then the campaign.</summary>
    public static IReadOnlyList<HouseAd> All { get; } = Build();

    private static HouseAd[] Build()
    {
        var ads = new List<HouseAd>();
        for (int i = 0; i < Missions.Length; i++)
        {
            (string place, string goal, TeaserLook look) = Missions[i];
            int number = i + 1;
            ads.Add(new HouseAd($"Mission {number}: {place}", goal, "PLAY NOW", Accents[i % Accents.Length])
            {
                Art = new Lazy<Texture>(() => TeaserArt.Later("Teaser " + number, look, number, "MISSION " + number)),
            });
        }
        ads.Add(new HouseAd("Door Gunner: fifteen missions", "Valleys, coasts, harbours, deserts, night raids", "FLY NOW", Accents[0])
        {
            Art = new Lazy<Texture>(() => TeaserArt.Later("Teaser campaign", TeaserLook.Valley, 16, "DOOR GUNNER")),
        });
        return [.. ads];
    }
}
