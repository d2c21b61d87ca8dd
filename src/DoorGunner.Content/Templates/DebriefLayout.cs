using System.Numerics;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Templates;

/// <summary>
/// The debrief on an outcome card, under its row of figures: the kills by kind with the rounds fired and on target on
/// the left, the damage taken by what caused it on the right, each column headed by its total, and the mission's
/// best win along the foot.
/// </summary>
public static class DebriefLayout
{
    public const float Top = 262f;
    public const float LineHeight = 28f;
    public const float ColumnWidth = 380f;

    private static readonly (KillKind Kind, string Name)[] Kinds =
        [(KillKind.Rifleman, "RIFLEMEN"), (KillKind.RocketSoldier, "ROCKET MEN"), (KillKind.LauncherCrew, "LAUNCHER CREWS"), (KillKind.Other, "OTHERS")];

    private static readonly (DamageCause Cause, string Name)[] Causes =
    [
        (DamageCause.Rifle, "RIFLE FIRE"), (DamageCause.Rocket, "ROCKETS"), (DamageCause.Missile, "MISSILES"), (DamageCause.Helicopter, "HELICOPTERS"),
        (DamageCause.ShipGun, "SHIP GUNS"), (DamageCause.Other, "OTHER"),
    ];

    /// <summary>Lays the debrief out on <paramref name="card"/> and wires a <see cref="MissionDebrief"/> to it on <paramref name="panel"/>.</summary>
    public static void Place(ObjectBuilder panel, ObjectBuilder card, PlayerHelthScript referee, bool won, LabelWidget accuracy, int depth)
    {
        ArgumentNullException.ThrowIfNull(panel);
        float left = -ColumnWidth / 2f - 20f, right = ColumnWidth / 2f + 20f;
        LabelWidget killTotal = Line(card, "Kills By Kind", "KILLS BY KIND", left, 0, PanelKit.Caption, depth);
        LabelWidget?[] kills = new LabelWidget?[Kinds.Length];
        for (int i = 0; i < Kinds.Length; i++)
        {
            kills[(int)Kinds[i].Kind] = Line(card, "Kills " + Kinds[i].Name, Kinds[i].Name, left, i + 1, PanelKit.Ink, depth);
        }
        LabelWidget fired = Line(card, "Rounds Fired", "ROUNDS FIRED", left, Kinds.Length + 1, PanelKit.Ink, depth);
        LabelWidget struck = Line(card, "Rounds On Target", "ROUNDS ON TARGET", left, Kinds.Length + 2, PanelKit.Ink, depth);
        LabelWidget damageTotal = Line(card, "Damage Taken", "DAMAGE TAKEN", right, 0, PanelKit.Caption, depth);
        LabelWidget?[] damage = new LabelWidget?[Causes.Length];
        for (int i = 0; i < Causes.Length; i++)
        {
            damage[(int)Causes[i].Cause] = Line(card, "Damage " + Causes[i].Name, Causes[i].Name, right, i + 1, PanelKit.Ink, depth);
        }
        LabelWidget best = PanelKit.Label(card, "Best", "", 22, Anchor.Top, new Vector2(0f, Top + (Causes.Length + 1) * LineHeight + 8f),
            new Vector2(2f * ColumnWidth + 40f, LineHeight), PanelKit.Caption, depth);
        panel.With<MissionDebrief>(d =>
        {
            d.referee = referee;
            d.won = won;
            d.killValues = kills;
            d.damageValues = damage;
            d.killTotal = killTotal;
            d.damageTotal = damageTotal;
            d.shotsFired = fired;
            d.shotsStruck = struck;
            d.accuracy = accuracy;
            d.best = best;
        });
    }

    /// <summary>One line of a column: its name at the left, its value (returned) at the right.</summary>
    private static LabelWidget Line(ObjectBuilder card, string name, string text, float x, int line, Color color, int depth)
    {
        LabelWidget row = PanelKit.Label(card, name, text, 20, Anchor.Top, new Vector2(x, Top + line * LineHeight), new Vector2(ColumnWidth, LineHeight), color, depth,
            TextAlignment.MiddleLeft);
        return PanelKit.Label(new ObjectBuilder(row.GameObject), "Value", "", 22, Anchor.Right, Vector2.Zero, new Vector2(120f, LineHeight), color, depth, TextAlignment.MiddleRight);
    }
}
