namespace DoorGunner.Content.Assets;

/// <summary>The places a mission can be set in, each with its own ambience.</summary>
public enum AmbienceBed
{
    /// <summary>A green river valley: a breeze, songbirds, the river.</summary>
    Valley,

    /// <summary>A coast with a fishing village: surf, gulls, boats creaking.</summary>
    Coast,

    /// <summary>A high mountain pass: gusting wind that howls over the rock, a bird of prey.</summary>
    MountainPass,

    /// <summary>A river delta with paddies: frogs, cicadas, slow water, wading birds.</summary>
    RiverDelta,

    /// <summary>A camp in the forest: leaves, birds, a woodpecker, the camp fire.</summary>
    ForestCamp,

    /// <summary>A desert town: dry wind with sand in it, dogs, a motorbike in the streets.</summary>
    DesertTown,

    /// <summary>A refinery: the plant's hum, the flare stack, steam, clanking steel.</summary>
    Refinery,

    /// <summary>A harbour at dusk: water lapping, a few gulls, the foghorn, a bell buoy, the first crickets.</summary>
    HarbourAtDusk,

    /// <summary>A canyon: hollow wind, a bird's cry and falling stones sent back off the walls.</summary>
    Canyon,

    /// <summary>A snow-bound base: a howling gale, the generators, a flag snapping.</summary>
    SnowBase,

    /// <summary>An airfield at night: crickets, a turbine idling far off, the generators.</summary>
    NightAirfield,

    /// <summary>An island fortress: heavy surf on the rocks, sea wind, gulls.</summary>
    IslandFortress,

    /// <summary>The outskirts of a city: traffic, dogs, crows, a siren, fighting further in.</summary>
    CityOutskirts,

    /// <summary>A convoy at sea: the swell along the hull, the ship's diesel, wind over the water.</summary>
    ConvoyAtSea,

    /// <summary>Headquarters: generators, radio traffic, flags, the war over the hills.</summary>
    Headquarters,
}
