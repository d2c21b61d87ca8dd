using System.Numerics;

namespace DoorGunner.Platform.Routes;

/// <summary>
/// The geometry of a route, measured by arc length: straight segments or a centripetal Catmull-Rom curve
/// through every waypoint. Stops are the waypoints in travel order; a closed route has one more stop, the
/// first waypoint again at the full length. Immutable: a route builds a new one when its waypoints move.
/// </summary>
internal sealed class RoutePath
{
    // Enough samples that arc length is within a fraction of a percent on curves of a few waypoints.
    private const int SamplesPerSegment = 64;

    private readonly Vector3[] _points;
    private readonly bool _curved;
    private readonly float[] _stops;
    private readonly float[] _sampleLengths;

    public RoutePath(IReadOnlyList<Vector3> points, bool curved, bool closed)
    {
        _points = [.. points];
        _curved = curved;
        Closed = closed && _points.Length > 2;
        int segments = _points.Length < 2 ? 0 : Closed ? _points.Length : _points.Length - 1;
        _stops = new float[segments + 1];
        _sampleLengths = new float[segments * (SamplesPerSegment + 1)];
        float total = 0f;
        for (int s = 0; s < segments; s++)
        {
            _stops[s] = total;
            Vector3 previous = Evaluate(s, 0f);
            int row = s * (SamplesPerSegment + 1);
            _sampleLengths[row] = 0f;
            float along = 0f;
            for (int i = 1; i <= SamplesPerSegment; i++)
            {
                Vector3 p = Evaluate(s, i / (float)SamplesPerSegment);
                along += Vector3.Distance(previous, p);
                _sampleLengths[row + i] = along;
                previous = p;
            }
            total += along;
        }
        _stops[segments] = total;
        Length = total;
    }

    public int WaypointCount => _points.Length;

    public bool Closed { get; }

    public float Length { get; }

    /// <summary>Index of the last stop: the last waypoint, or on a closed route the first one come round again.</summary>
    public int LastStop => _stops.Length - 1;

    public float StopDistance(int stop) => _stops[stop];

    /// <summary>The waypoint a stop stands for.</summary>
    public int WaypointOfStop(int stop) => _points.Length == 0 ? 0 : stop % _points.Length;

    public Vector3 Waypoint(int index) => _points[index];

    /// <summary>The point at <paramref name="distance"/> along the route (clamped, or wrapped on a closed route).</summary>
    public Vector3 PositionAt(float distance)
    {
        if (_points.Length == 0)
        {
            return Vector3.Zero;
        }
        if (_stops.Length < 2 || Length <= 0f)
        {
            return _points[0];
        }
        distance = Closed ? Wrap(distance) : Math.Clamp(distance, 0f, Length);
        int segment = SegmentAt(distance);
        float local = distance - _stops[segment];
        return Evaluate(segment, ParameterAt(segment, local));
    }

    /// <summary>Unit direction of travel (forward along the route) at <paramref name="distance"/>; zero on a route without length.</summary>
    public Vector3 DirectionAt(float distance)
    {
        if (Length <= 0f)
        {
            return Vector3.Zero;
        }
        float h = Math.Min(0.05f, Length * 0.001f);
        float a = distance - h;
        float b = distance + h;
        if (!Closed)
        {
            a = Math.Clamp(a, 0f, Length);
            b = Math.Clamp(b, 0f, Length);
        }
        Vector3 d = PositionAt(b) - PositionAt(a);
        return d.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(d);
    }

    /// <summary>A polyline along the route for debug drawing: every waypoint plus <paramref name="perSegment"/> − 1 points between.</summary>
    public Vector3[] Polyline(int perSegment)
    {
        perSegment = Math.Max(1, _curved ? perSegment : 1);
        int segments = _stops.Length - 1;
        if (segments <= 0)
        {
            return [.. _points];
        }
        var line = new Vector3[segments * perSegment + 1];
        for (int s = 0; s < segments; s++)
        {
            for (int i = 0; i < perSegment; i++)
            {
                line[s * perSegment + i] = Evaluate(s, i / (float)perSegment);
            }
        }
        line[^1] = Evaluate(segments - 1, 1f);
        return line;
    }

    private float Wrap(float distance)
    {
        float d = distance % Length;
        return d < 0f ? d + Length : d;
    }

    private int SegmentAt(float distance)
    {
        int index = Array.BinarySearch(_stops, distance);
        int segment = index >= 0 ? index : ~index - 1;
        return Math.Clamp(segment, 0, _stops.Length - 2);
    }

    /// <summary>Curve parameter 0..1 inside a segment for a length along it, from the sample table.</summary>
    private float ParameterAt(int segment, float local)
    {
        int row = segment * (SamplesPerSegment + 1);
        float segmentLength = _sampleLengths[row + SamplesPerSegment];
        if (segmentLength <= 0f)
        {
            return 0f;
        }
        local = Math.Clamp(local, 0f, segmentLength);
        int lo = 0;
        int hi = SamplesPerSegment;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (_sampleLengths[row + mid] <= local)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        float a = _sampleLengths[row + lo];
        float b = _sampleLengths[row + hi];
        float f = b > a ? (local - a) / (b - a) : 0f;
        return (lo + f) / SamplesPerSegment;
    }

    private Vector3 Evaluate(int segment, float t)
    {
        Vector3 p1 = Point(segment);
        Vector3 p2 = Point(segment + 1);
        if (!_curved)
        {
            return Vector3.Lerp(p1, p2, t);
        }
        Vector3 p0 = Point(segment - 1);
        Vector3 p3 = Point(segment + 2);
        return CentripetalCatmullRom(p0, p1, p2, p3, t);
    }

    /// <summary>Waypoint by segment index; past the ends of an open route the end segment is mirrored.</summary>
    private Vector3 Point(int i)
    {
        int n = _points.Length;
        if (Closed)
        {
            return _points[((i % n) + n) % n];
        }
        if (i < 0)
        {
            return 2f * _points[0] - _points[Math.Min(1, n - 1)];
        }
        if (i >= n)
        {
            return 2f * _points[n - 1] - _points[Math.Max(0, n - 2)];
        }
        return _points[i];
    }

    // Centripetal parametrisation: no cusps or self-loops where waypoints are unevenly spaced.
    private static Vector3 CentripetalCatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        const float MinKnot = 1e-4f;
        float t0 = 0f;
        float t1 = t0 + MathF.Max(MinKnot, MathF.Sqrt(Vector3.Distance(p0, p1)));
        float t2 = t1 + MathF.Max(MinKnot, MathF.Sqrt(Vector3.Distance(p1, p2)));
        float t3 = t2 + MathF.Max(MinKnot, MathF.Sqrt(Vector3.Distance(p2, p3)));
        float u = t1 + (t2 - t1) * t;
        Vector3 a1 = ((t1 - u) * p0 + (u - t0) * p1) / (t1 - t0);
        Vector3 a2 = ((t2 - u) * p1 + (u - t1) * p2) / (t2 - t1);
        Vector3 a3 = ((t3 - u) * p2 + (u - t2) * p3) / (t3 - t2);
        Vector3 b1 = ((t2 - u) * a1 + (u - t0) * a2) / (t2 - t0);
        Vector3 b2 = ((t3 - u) * a2 + (u - t1) * a3) / (t3 - t1);
        return ((t2 - u) * b1 + (u - t1) * b2) / (t2 - t1);
    }
}
