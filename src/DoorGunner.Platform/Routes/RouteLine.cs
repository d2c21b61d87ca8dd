using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Platform.Routes;

/// <summary>Debug drawing of a route: keeps the line renderer on the same object on the route's curve.</summary>
public sealed class RouteLine : Component
{
    private object? _drawnPath;
    private int _drawnSamples;

    public WaypointRoute? Route { get; set; }

    public int SamplesPerSegment { get; set; } = 8;

    protected internal override void OnFrame()
    {
        LineRenderer? line = GetComponent<LineRenderer>();
        if (line is null || Route is null)
        {
            return;
        }
        // The route keeps one geometry object until a waypoint moves: redraw only then.
        RoutePath path = Route.Path;
        if (ReferenceEquals(path, _drawnPath) && _drawnSamples == SamplesPerSegment)
        {
            return;
        }
        _drawnPath = path;
        _drawnSamples = SamplesPerSegment;
        line.UseWorldSpace = true;
        line.SetPositions(path.Polyline(SamplesPerSegment));
    }

    protected internal override void OnCloned(Component original) => _drawnPath = null;
}
