using System.Text.RegularExpressions;

namespace DoorGunner.Platform.Ads;

/// <summary>The network's identifier forms: an app is publisher~app, an ad unit publisher/unit, the publisher "xx-pub-" and sixteen digits.</summary>
public static partial class AdUnitId
{
    public static bool IsAdUnit(string? id) => id is not null && UnitForm().IsMatch(id);

    public static bool IsApp(string? id) => id is not null && AppForm().IsMatch(id);

    [GeneratedRegex(@"^[a-z]{2,8}-pub-\d{16}/\d{10}$", RegexOptions.CultureInvariant)]
    private static partial Regex UnitForm();

    [GeneratedRegex(@"^[a-z]{2,8}-pub-\d{16}~\d{10}$", RegexOptions.CultureInvariant)]
    private static partial Regex AppForm();
}
