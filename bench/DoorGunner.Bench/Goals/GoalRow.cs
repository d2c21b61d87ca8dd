using System.Globalization;

namespace DoorGunner.Bench.Goals;

/// <summary>One measure of the performance goals: what it was when the goals were set, what it is in this run, and the goal.</summary>
/// <param name="Measure">What is measured.</param>
/// <param name="Before">The figure when the goals were set (a note, not measured here).</param>
/// <param name="Value">This run's figure; NaN when it could not be measured here.</param>
/// <param name="Format">How <paramref name="Value"/> is shown, e.g. "{0:0}x".</param>
/// <param name="Goal">The goal as written.</param>
/// <param name="Met">Whether a figure meets the goal.</param>
/// <param name="Note">How it was measured, or why it was not.</param>
internal sealed record GoalRow(string Measure, string Before, double Value, string Format, string Goal, Func<double, bool> Met, string Note = "")
{
    public string Shown => double.IsNaN(Value) ? "-" : string.Format(CultureInfo.InvariantCulture, Format, Value);

    public string Verdict => double.IsNaN(Value) ? "not measured" : Met(Value) ? "met" : "NOT met";
}
