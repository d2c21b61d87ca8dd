using System.Globalization;

namespace DoorGunner.Bench;

/// <summary>The whole-number options the measured loops take after their suite's name (<c>--frames 600</c>).</summary>
internal static class BenchArgs
{
    /// <summary>The number after the last <paramref name="name"/>, else <paramref name="fallback"/>.</summary>
    public static int Int(string[] args, string name, int fallback)
    {
        int value = fallback;
        for (int i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == name)
            {
                value = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            }
        }
        return value;
    }
}
