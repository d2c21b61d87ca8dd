/*
 * Holds the colours that the model builders share, each made once from red, green and blue bytes.
 * Builders bake them into cached meshes, and the cache keys of fixed-colour models do not mention
 * them, so a colour must stay constant while the program runs. Changing one here recolours every
 * model that uses it.
 */
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>The kit's colours: muted military tones that read well under fog and one sun.</summary>
public static class Palette
{
    public static readonly Color Olive = Color.FromBytes(92, 104, 60);
    public static readonly Color DarkOlive = Color.FromBytes(62, 72, 42);
    public static readonly Color Khaki = Color.FromBytes(170, 150, 100);
    public static readonly Color Sand = Color.FromBytes(196, 172, 122);
    public static readonly Color Skin = Color.FromBytes(204, 150, 112);
    /// <summary>
    /// Also serves as the near-black for openings and dark fittings, such as the bunker's slit and
    /// the helicopter's doorway.
    /// </summary>
    public static readonly Color Boot = Color.FromBytes(44, 36, 30);
    public static readonly Color Gunmetal = Color.FromBytes(52, 56, 60);
    public static readonly Color Steel = Color.FromBytes(120, 126, 132);
    public static readonly Color Wood = Color.FromBytes(120, 78, 44);
    public static readonly Color Brass = Color.FromBytes(214, 170, 70);
    public static readonly Color Glass = Color.FromBytes(70, 110, 140);
    public static readonly Color HeliGreen = Color.FromBytes(78, 96, 70);
    public static readonly Color HeliGrey = Color.FromBytes(96, 104, 112);
    public static readonly Color EnemyDark = Color.FromBytes(82, 88, 70);
    public static readonly Color EnemyTan = Color.FromBytes(150, 128, 92);
    public static readonly Color Rotor = Color.FromBytes(36, 38, 40);
    public static readonly Color HullGrey = Color.FromBytes(112, 118, 124);
    public static readonly Color HullDark = Color.FromBytes(70, 74, 80);
    public static readonly Color Deck = Color.FromBytes(142, 136, 120);
    public static readonly Color Red = Color.FromBytes(176, 44, 36);
    /// <summary>
    /// Slightly warm and below full brightness, unlike Color.White, which the prop materials use as
    /// a neutral tint over mesh colours.
    /// </summary>
    public static readonly Color White = Color.FromBytes(236, 236, 230);
    public static readonly Color Mud = Color.FromBytes(160, 130, 92);
    public static readonly Color Plaster = Color.FromBytes(214, 200, 170);
    public static readonly Color Thatch = Color.FromBytes(150, 120, 66);
    public static readonly Color RoofRed = Color.FromBytes(150, 70, 50);
    public static readonly Color Stone = Color.FromBytes(130, 126, 118);
    public static readonly Color Bark = Color.FromBytes(96, 68, 44);
    public static readonly Color Pine = Color.FromBytes(46, 96, 58);
    public static readonly Color Leaf = Color.FromBytes(84, 132, 60);
    /// <summary>
    /// Carries no transparency of its own; PropModels.Water sets alpha to 0.86 when it makes the
    /// material.
    /// </summary>
    public static readonly Color Water = Color.FromBytes(40, 96, 130);
}
