/*
 * Synthesises a looping background sound for each place a mission can be set in. For hands out one
 * kept clip per place, and that clip calls Make when its samples are first read. Make starts a
 * SeamlessLoop and a generator seeded by the place, lets the layer classes add their sounds to the
 * loop one after another, and has the loop finish as a clip at the common loudness. A new place
 * needs an enum member and a case in Make; its cache slot comes by itself.
 */
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>
/// The ambience of each place: a twenty-second loop without a seam, made once on first use and kept. Every bed is
/// levelled to the same loudness; the ambience bus sets how loud beds sit in the mix.
/// </summary>
public static class AmbienceBeds
{
    /// <summary>
    /// Length of both the loop that Make fills and the clip that the cache declares in advance, so
    /// the sample count announced and the one delivered come from the same number.
    /// </summary>
    public const float Seconds = 20f;

    /// <summary>Loudness of every bed.</summary>
    public const float Rms = 0.15f;

    // Each bed is made when the mix first reads it: a headless run, which hears nothing, never makes one.
    private static readonly Lazy<AudioClip>[] Cache =
        [.. Enum.GetValues<AmbienceBed>().Select(bed => new Lazy<AudioClip>(() =>
            new AudioClip("Ambience " + bed, (int)(Seconds * SoundSynth.SampleRate), SoundSynth.SampleRate, () => Make(bed).Samples)))];

    /// <summary>
    /// Indexes by the enum's number, which works while the members count up from zero without gaps;
    /// a value outside the enum throws here. Reading Value creates the clip object but no sound
    /// yet, and later calls for the same place return the same clip.
    /// </summary>
    public static AudioClip For(AmbienceBed bed) => Cache[(int)bed].Value;

    /// <summary>Builds a bed afresh (the same every time: its noise is seeded by the place).</summary>
    public static AudioClip Make(AmbienceBed bed)
    {
        var loop = new SeamlessLoop(Seconds);
        // Valley gets seed 1000, Coast 1001 and so on, so reordering the enum changes how the beds
        // sound. The layers of a bed share this one generator: whatever one layer draws shifts the
        // numbers the next one gets, so moving or inserting a call can alter the layers after it.
        var r = new GameRandom(1000 + (int)bed);
        // The finished sum is levelled to Rms, so the levels passed to the layers matter relative
        // to each other. Raising one layer pushes the others of its bed down instead of making the
        // bed louder.
        switch (bed)
        {
            case AmbienceBed.Valley:
                WeatherLayers.Wind(loop, r, 0.5f, 250f, 900f, gusty: 0.3f);
                WildlifeLayers.Songbirds(loop, r, 0.12f, count: 7);
                WaterLayers.River(loop, r, 0.12f);
                break;
            case AmbienceBed.Coast:
                WaterLayers.Surf(loop, r, 0.6f, period: 6.5f);
                WeatherLayers.Wind(loop, r, 0.25f, 300f, 1100f, gusty: 0.4f);
                WildlifeLayers.Gulls(loop, r, 0.14f, count: 6);
                DetailLayers.Creaks(loop, r, 0.12f, count: 5);
                break;
            case AmbienceBed.MountainPass:
                WeatherLayers.Wind(loop, r, 0.8f, 200f, 1600f, gusty: 0.9f, gustRate: 0.15f);
                WeatherLayers.Whistle(loop, r, 0.12f, pitch: 820f);
                // The open pass gives no echo, whereas the canyon asks for one from the same
                // layer.
                WildlifeLayers.Raptor(loop, r, 0.1f, count: 1, echo: false);
                break;
            case AmbienceBed.RiverDelta:
                WildlifeLayers.Frogs(loop, r, 0.18f, count: 40);
                WildlifeLayers.Cicadas(loop, r, 0.1f);
                WaterLayers.River(loop, r, 0.08f);
                // Few birds in a low band, 1400 to 2600, against 3000 to 6500 in the forest camp,
                // which keeps them apart from the songbirds there.
                WildlifeLayers.Songbirds(loop, r, 0.06f, count: 2, low: 1400f, high: 2600f);
                break;
            case AmbienceBed.ForestCamp:
                WeatherLayers.Rustle(loop, r, 0.25f, centre: 3000f);
                WildlifeLayers.Songbirds(loop, r, 0.1f, count: 9, low: 3000f, high: 6500f);
                WildlifeLayers.Woodpecker(loop, r, 0.15f, count: 2);
                DetailLayers.Crackle(loop, r, 0.18f);
                break;
            case AmbienceBed.DesertTown:
                WeatherLayers.Wind(loop, r, 0.45f, 300f, 1200f, gusty: 0.6f);
                // The layer that makes leaves in the forest camp serves as blown sand here, with
                // its centre raised from 3000 to 5500.
                WeatherLayers.Rustle(loop, r, 0.15f, centre: 5500f, rate: 0.14f);
                WildlifeLayers.Dogs(loop, r, 0.12f, count: 3);
                DistantLayers.Motorbike(loop, r, 0.08f);
                break;
            case AmbienceBed.Refinery:
                MachineLayers.Hum(loop, r, 0.25f, fundamental: 50f);
                MachineLayers.Flare(loop, r, 0.4f);
                MachineLayers.Steam(loop, r, 0.2f, count: 3);
                MachineLayers.Clanks(loop, r, 0.1f, count: 5);
                break;
            case AmbienceBed.HarbourAtDusk:
                WaterLayers.Lapping(loop, r, 0.3f);
                WildlifeLayers.Gulls(loop, r, 0.06f, count: 2);
                DistantLayers.Foghorn(loop, r, 0.07f);
                DistantLayers.Bell(loop, r, 0.05f, strokes: 4);
                WildlifeLayers.Crickets(loop, r, 0.06f, count: 5);
                // Mixed at 0.05 with 3 harmonics, so the hum stays beneath the water, which has
                // 0.3.
                MachineLayers.Hum(loop, r, 0.05f, fundamental: 60f, harmonics: 3);
                break;
            case AmbienceBed.Canyon:
                WeatherLayers.Wind(loop, r, 0.5f, 150f, 700f, gusty: 0.5f, gustRate: 0.08f);
                WeatherLayers.Whistle(loop, r, 0.05f, pitch: 430f);
                WildlifeLayers.Raptor(loop, r, 0.2f, count: 2, echo: true);
                // Takes the echo as the bird's cry does, so that both seem to come off the same
                // walls.
                DetailLayers.Pebbles(loop, r, 0.2f, falls: 3, echo: true);
                break;
            case AmbienceBed.SnowBase:
                WeatherLayers.Wind(loop, r, 0.8f, 300f, 2200f, gusty: 0.8f, gustRate: 0.18f);
                WeatherLayers.Whistle(loop, r, 0.18f, pitch: 1500f);
                MachineLayers.Hum(loop, r, 0.22f, fundamental: 50f);
                WeatherLayers.Flutter(loop, r, 0.12f);
                break;
            case AmbienceBed.NightAirfield:
                WildlifeLayers.Crickets(loop, r, 0.1f, count: 9);
                MachineLayers.Turbine(loop, r, 0.1f);
                MachineLayers.Hum(loop, r, 0.08f, fundamental: 60f);
                WeatherLayers.Wind(loop, r, 0.12f, 200f, 500f, gusty: 0.2f);
                break;
            case AmbienceBed.IslandFortress:
                WaterLayers.Surf(loop, r, 0.7f, period: 5.5f, heavy: 1f);
                WeatherLayers.Wind(loop, r, 0.4f, 300f, 1400f, gusty: 0.7f);
                WeatherLayers.Whistle(loop, r, 0.08f, pitch: 620f);
                WildlifeLayers.Gulls(loop, r, 0.06f, count: 2);
                break;
            case AmbienceBed.CityOutskirts:
                DistantLayers.Traffic(loop, r, 0.3f, horns: 3);
                WildlifeLayers.Dogs(loop, r, 0.1f, count: 2);
                WildlifeLayers.Crows(loop, r, 0.08f, count: 3);
                DistantLayers.Siren(loop, r, 0.05f);
                // Shares its layer with Headquarters, which has more thuds and fewer rattles.
                DistantLayers.Battle(loop, r, 0.15f, thuds: 3, rattles: 2);
                break;
            case AmbienceBed.ConvoyAtSea:
                WaterLayers.SeaWash(loop, r, 0.55f);
                MachineLayers.ShipEngine(loop, r, 0.4f);
                WeatherLayers.Wind(loop, r, 0.3f, 250f, 1000f, gusty: 0.5f);
                break;
            case AmbienceBed.Headquarters:
                MachineLayers.Hum(loop, r, 0.08f, fundamental: 50f);
                DistantLayers.Radio(loop, r, 0.14f, calls: 4);
                WeatherLayers.Flutter(loop, r, 0.08f);
                DistantLayers.Battle(loop, r, 0.18f, thuds: 4, rattles: 1);
                WeatherLayers.Wind(loop, r, 0.2f, 250f, 800f, gusty: 0.4f);
                break;
            // Reached by an enum member without a case. For does not run Make itself, so such a
            // gap shows up when the clip's samples are first read and not when the clip is
            // fetched.
            default:
                throw new ArgumentOutOfRangeException(nameof(bed), bed, "no ambience for this place");
        }
        // Must come last, since the levelling has to take in every layer. The cached clip takes
        // just the samples from this result and carries the same name.
        return loop.Finish("Ambience " + bed, Rms);
    }
}
