using System.Globalization;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Ads;

/// <summary>
/// The offline ad network behind the SDK: every request is answered after a latency with an ad of its
/// inventory or an error, as its settings say. Each answer is drawn from the engine's seed, the unit and the
/// number of the request for that unit, so the same seed gives the same fills and failures whatever order the
/// units ask in and however the frames fall. Answers arrive on the main thread. Malformed unit identifiers get
/// an invalid-request error; the published test units always fill.
/// </summary>
public sealed class AdNetwork
{
    private readonly Engine _engine;
    private readonly Dictionary<string, int> _asked = new(StringComparer.Ordinal);
    private readonly List<PendingLoad> _pending = [];
    private readonly List<AdDecision> _decisions = [];

    internal AdNetwork(Engine engine) => _engine = engine;

    public AdNetworkSettings Settings { get; private set; } = AdNetworkSettings.Default;

    public IReadOnlyList<HouseAd> Inventory { get; private set; } = [HouseAd.Placeholder];

    /// <summary>How many answers <see cref="Decisions"/> keeps: a long session must not fill memory with them.</summary>
    public const int KeptDecisions = 4096;

    /// <summary>The answers decided so far (the latest <see cref="KeptDecisions"/>), in the order asked.</summary>
    public IReadOnlyList<AdDecision> Decisions => _decisions;

    /// <summary>Requests waiting for their answer.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>Sets how the network answers and what it serves (an empty inventory serves the placeholder).</summary>
    public void Configure(AdNetworkSettings settings, IReadOnlyList<HouseAd> inventory)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(inventory);
        settings.Validate();
        Settings = settings;
        Inventory = inventory.Count > 0 ? [.. inventory] : [HouseAd.Placeholder];
    }

    internal PendingLoad Request(string adUnitId, AdFormat format, AdRequest request, Action<AdFill> filled, Action<AdError> failed)
    {
        int ordinal = _asked.GetValueOrDefault(adUnitId);
        _asked[adUnitId] = ordinal + 1;
        AdDecision decision = Decide(adUnitId ?? "", format, ordinal, !request.IsNonPersonalized);
        if (_decisions.Count == KeptDecisions)
        {
            _decisions.RemoveRange(0, KeptDecisions / 2);
        }
        _decisions.Add(decision);
        HouseAd? creative = decision.Filled ? Inventory[decision.CreativeIndex] : null;
        var load = new PendingLoad(decision, creative, _engine.Clock.RealTime + (double)decision.LatencySeconds, filled, failed);
        _pending.Add(load);
        return load;
    }

    private AdDecision Decide(string unit, AdFormat format, int ordinal, bool personalized)
    {
        var random = new GameRandom(SeedFor(unit, ordinal));
        AdNetworkSettings s = Settings;
        float latency = random.Range(s.MinLatencySeconds, s.MaxLatencySeconds);
        if (!AdUnitId.IsAdUnit(unit))
        {
            return new AdDecision(unit, format, ordinal, false, -1, AdError.InvalidRequest, s.MinLatencySeconds, personalized);
        }
        bool filled = TestAdUnits.IsTestUnit(unit) || s.FillRate >= 1f || random.Value < s.FillRate;
        int creative = random.Range(0, Inventory.Count);
        int error = filled ? -1 : PickError(random, s.Failures);
        return new AdDecision(unit, format, ordinal, filled, filled ? creative : -1, error, latency, personalized);
    }

    private static int PickError(GameRandom random, IReadOnlyList<AdFailureOdds> odds)
    {
        float total = 0f;
        foreach (AdFailureOdds o in odds)
        {
            total += o.Weight;
        }
        float pick = random.Value * total;
        foreach (AdFailureOdds o in odds)
        {
            pick -= o.Weight;
            if (pick <= 0f)
            {
                return o.Code;
            }
        }
        return odds[^1].Code;
    }

    /// <summary>The seed, the unit and the request number, mixed (FNV-1a: stable across runs, unlike string hashes).</summary>
    private int SeedFor(string unit, int ordinal)
    {
        uint h = 2166136261u;
        foreach (char c in string.Create(CultureInfo.InvariantCulture, $"{_engine.Seed}|{unit}|{ordinal}"))
        {
            h = (h ^ c) * 16777619u;
        }
        return unchecked((int)h);
    }

    /// <summary>Most frames nothing is due: a plain loop finds that out without making anything.</summary>
    private bool AnyDue(double now)
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Cancelled || _pending[i].DueAt <= now)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Answers every request that is due, in the order they fall due.</summary>
    internal void AnswerDue()
    {
        double now = _engine.Clock.RealTime + 1e-6;
        if (AnyDue(now))
        {
            Answer(now);
        }
    }

    private void Answer(double now)
    {
        PendingLoad[] due = [.. _pending.Where(p => p.Cancelled || p.DueAt <= now).OrderBy(static p => p.DueAt)];
        _pending.RemoveAll(p => p.Cancelled || p.DueAt <= now);
        foreach (PendingLoad load in due)
        {
            if (!load.Cancelled)
            {
                _engine.RunGuarded("ad network", load.Answer);
            }
        }
    }
}
