namespace DoorGunner.Bench.Goals;

/// <summary>The goals' rows, printed as one table (Markdown, so it can be pasted as it is) with the notes beneath.</summary>
internal sealed class GoalTable
{
    private readonly List<GoalRow> _rows = [];

    public void Add(GoalRow row) => _rows.Add(row);

    public bool AllMet => _rows.All(r => !double.IsNaN(r.Value) && r.Met(r.Value));

    public void Print(TextWriter output)
    {
        output.WriteLine();
        output.WriteLine($"performance goals, one run ({Environment.ProcessorCount} cores):");
        output.WriteLine("| measure | when set | now | goal | |");
        output.WriteLine("|---|---|---|---|---|");
        foreach (GoalRow r in _rows)
        {
            output.WriteLine($"| {r.Measure} | {r.Before} | {r.Shown} | {r.Goal} | {r.Verdict} |");
        }
        foreach (GoalRow r in _rows.Where(r => r.Note.Length > 0))
        {
            output.WriteLine($"  {r.Measure}: {r.Note}");
        }
    }
}
