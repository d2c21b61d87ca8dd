using System.Text;

namespace DoorGunner.StoreWriter;

/// <summary>A value that shows a torn write: the round number repeated to the wanted size.</summary>
internal static class StorePayload
{
    public static string Make(int round, int kib)
    {
        string unit = round.ToString("D8") + ";";
        var text = new StringBuilder(kib * 1024 + unit.Length);
        while (text.Length < kib * 1024)
        {
            text.Append(unit);
        }
        return text.ToString();
    }
}
