using System.Globalization;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Game;

/// <summary>
/// Fills an outcome panel's debrief each time it opens, from the mission's tally: the kills by kind, the rounds
/// fired and the share on target, and the damage taken by what caused it, each row shown as a whole number so the
/// rows add up to the total beside them (the kills to the kill score, the damage to the full health less what is
/// left). Hits go on landing after the health has run out, until the panel opens: past the full health the total
/// shows them apart, as "1000 + 74", so it reads against the health the helicopter had. The row of a kind or cause that only shows when it has something ("other") hides at zero. On the success
/// panel the win is kept as the mission's best when it is the fastest, and the best is shown.
/// </summary>
public sealed class MissionDebrief : Component
{
    public PlayerHelthScript? referee;

    /// <summary>This is the success panel: its win may be the mission's best.</summary>
    public bool won;

    /// <summary>The value of each kind's row, in the order of <see cref="KillKind"/>.</summary>
    public LabelWidget?[] killValues = [];

    /// <summary>The value of each cause's row, in the order of <see cref="DamageCause"/>.</summary>
    public LabelWidget?[] damageValues = [];

    public LabelWidget? killTotal;
    public LabelWidget? damageTotal;
    public LabelWidget? shotsFired;
    public LabelWidget? shotsStruck;
    public LabelWidget? accuracy;
    public LabelWidget? best;

    protected override void OnEnabled()
    {
        MissionTally tally = MissionTally.Of(Engine);
        int mission = (GameManager.instance?.levelnum ?? 0) + 1;
        for (int i = 0; i < killValues.Length; i++)
        {
            Show(killValues[i], tally.Kills((KillKind)i), optional: (KillKind)i == KillKind.Other);
        }
        Set(killTotal, Number(tally.KillTotal));
        int[] damage = Apportion([.. Enum.GetValues<DamageCause>().Select(tally.Damage)], ShownDamage());
        for (int i = 0; i < damageValues.Length && i < damage.Length; i++)
        {
            Show(damageValues[i], damage[i], optional: (DamageCause)i == DamageCause.Other);
        }
        Set(damageTotal, DamageTotal(damage.Sum()));
        Set(shotsFired, Number(tally.ShotsFired));
        Set(shotsStruck, Number(tally.ShotsStruck));
        Set(accuracy, tally.ShotsFired == 0 ? "\u2014" : Number((int)MathF.Round(tally.Accuracy * 100f)) + "%");
        bool kept = won && referee?.StartedAt is float started
            && BestResults.Record(Engine.Settings, mission, Time.Time - started, PlayerHelthScript.health, tally.Accuracy);
        string? shown = BestResults.Caption(Engine.Settings, mission);
        Set(best, shown is null ? "" : kept ? "NEW " + shown : shown);
    }

    /// <summary>The damage the panel shows in all: the full health less the health it shows left (none below zero).</summary>
    public static int ShownDamage()
    {
        float left = PlayerHelthScript.health;
        return left >= 0f
            ? (int)PlayerHelthScript.FullHealth - (int)MathF.Round(left)
            : (int)MathF.Round(PlayerHelthScript.FullHealth - left);
    }

    /// <summary>The damage total as shown: past the full health, the health and the overkill apart ("1000 + 74").</summary>
    public static string DamageTotal(int damage)
    {
        int full = (int)PlayerHelthScript.FullHealth;
        return damage > full ? Number(full) + " + " + Number(damage - full) : Number(damage);
    }

    /// <summary>
    /// Whole numbers for <paramref name="parts"/> that add up to <paramref name="total"/>: each part rounded down, and
    /// what is left handed out one by one to the parts that lost the most.
    /// </summary>
    public static int[] Apportion(float[] parts, int total)
    {
        ArgumentNullException.ThrowIfNull(parts);
        float sum = parts.Sum();
        if (parts.Length == 0 || sum <= 0f || total <= 0)
        {
            return new int[parts.Length];
        }
        float[] exact = [.. parts.Select(p => MathF.Max(0f, p) / sum * total)];
        int[] whole = [.. exact.Select(e => (int)MathF.Floor(e))];
        int[] byRemainder = [.. Enumerable.Range(0, parts.Length).OrderByDescending(i => exact[i] - whole[i]).ThenBy(i => i)];
        for (int k = 0, left = total - whole.Sum(); k < left; k++)
        {
            whole[byRemainder[k % parts.Length]]++;
        }
        return whole;
    }

    private static void Show(LabelWidget? value, int n, bool optional)
    {
        Set(value, Number(n));
        if (optional && value?.Transform.Parent is { } row)
        {
            row.GameObject.SetActive(n != 0);
        }
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void Set(LabelWidget? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
