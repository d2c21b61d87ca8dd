/*
 * Checks the geometry of a route: length, positions by distance, the points used for drawing, and
 * the line that shows it. Route builds one from fixed points, straight or curved, open or closed;
 * some tests then assign Waypoints, which replace the points by live objects. Lengths and
 * positions are read again after those objects move, so results have to follow their current
 * places. The last test needs a frame to run before the drawn line is up to date.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Platform.Tests.Routes;

public sealed class WaypointRouteTests
{
    private readonly Engine _engine = new(new EngineOptions { RethrowHookExceptions = true });

    private WaypointRoute Route(bool curved, bool closed, params Vector3[] points) =>
        _engine.CreateObject("route").AddComponent<WaypointRoute>(r =>
        {
            r.Points = [.. points];
            r.Curved = curved;
            r.Closed = closed;
        });

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_route_passes_through_every_waypoint_at_its_distance(bool curved, bool closed)
    {
        WaypointRoute r = Route(curved, closed, new(0, 0, 0), new(30, 0, 5), new(40, 10, 40), new(0, 0, 50), new(-20, 0, 20));

        for (int i = 0; i < r.Count; i++)
        {
            // The two lookups have to agree: the distance reported for a waypoint, turned back
            // into a position, must give that waypoint.
            Assert.True(Vector3.Distance(r.GetWaypoint(i), r.PositionAt(r.DistanceOfWaypoint(i))) < 1e-3f, $"waypoint {i}");
        }
        // The comparison is evaluated before the equality. On a closed route the leg back to the
        // start follows the last waypoint, so its distance is below Length; on an open one the two
        // are equal.
        Assert.True(r.DistanceOfWaypoint(r.Count - 1) < r.Length == closed);
    }

    [Fact]
    public void A_curve_is_longer_than_its_chords_and_is_travelled_at_an_even_pace()
    {
        WaypointRoute straight = Route(false, false, new(0, 0, 0), new(20, 0, 0), new(20, 0, 20), new(40, 0, 20));
        WaypointRoute curve = Route(true, false, new(0, 0, 0), new(20, 0, 0), new(20, 0, 20), new(40, 0, 20));
        // The two share their waypoints, so the straight length of 60 is the lower limit for the
        // curve.
        Assert.True(curve.Length > straight.Length);

        const float Step = 0.5f;
        // The condition keeps both samples on the route, since a sample past the end couldn't be a
        // full step away.
        for (float d = 0f; d + Step <= curve.Length; d += Step)
        {
            float chord = Vector3.Distance(curve.PositionAt(d), curve.PositionAt(d + Step));
            // Equal distances must give nearly equal chords, 0.495 to 0.505 here. Sampling by the
            // curve's own parameter instead of by length would speed up and slow down between
            // waypoints.
            Assert.InRange(chord, Step * 0.99f, Step * 1.01f);
        }
    }

    [Fact]
    public void Waypoint_objects_win_over_points_and_are_read_where_they_stand_now()
    {
        WaypointRoute r = Route(false, false, new(100, 0, 0), new(200, 0, 0));
        Transform a = _engine.CreateObject("a").Transform;
        Transform b = _engine.CreateObject("b").Transform;
        b.Position = new Vector3(0, 0, 10);
        r.Waypoints = [a, b];
        // The fixed points would give 100, so 10 proves that the objects are used.
        Assert.Equal(10f, r.Length, 4);

        // Length has already been read once, so a value kept from that read would fail the checks
        // below.
        b.Position = new Vector3(0, 0, 25);

        Assert.Equal(25f, r.Length, 4);
        Assert.Equal(new Vector3(0, 0, 25), r.DrawPoints()[^1]);
    }

    [Fact]
    public void Debug_points_run_from_the_first_waypoint_to_the_last_along_the_curve()
    {
        WaypointRoute r = Route(true, false, new(0, 0, 0), new(10, 0, 0), new(10, 0, 10));

        Vector3[] line = r.DrawPoints(8);

        // Two legs of 8 steps share their joint, so there are 2 * 8 + 1 = 17 points and waypoint 1
        // is at index 8.
        Assert.Equal(17, line.Length);
        Assert.Equal(r.GetWaypoint(0), line[0]);
        Assert.Equal(r.GetWaypoint(1), line[8]);
        Assert.True(Vector3.Distance(r.GetWaypoint(2), line[^1]) < 1e-4f);
    }

    [Fact]
    public void A_route_line_follows_the_route_as_its_waypoints_move()
    {
        // The route starts with no points at all; its path comes from the objects assigned below.
        WaypointRoute r = Route(false, false);
        Transform a = _engine.CreateObject("a").Transform;
        Transform b = _engine.CreateObject("b").Transform;
        b.Position = new Vector3(0, 0, 10);
        r.Waypoints = [a, b];
        GameObject debug = _engine.CreateObject("debug");
        // The line renderer shares an object with the RouteLine, which fills it from the route.
        LineRenderer line = debug.AddComponent<LineRenderer>();
        debug.AddComponent<RouteLine>(l => l.Route = r);

        _engine.Frame(0.02f);
        Assert.Equal(2, line.PositionCount);
        b.Position = new Vector3(5, 0, 10);
        _engine.Frame(0.02f);

        // One frame after the move is enough, so the points are written again while running and
        // not just at the start.
        Assert.Equal(new Vector3(5, 0, 10), line.GetPosition(1));
    }
}
