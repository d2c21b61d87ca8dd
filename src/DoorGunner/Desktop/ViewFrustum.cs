using System.Numerics;

namespace DoorGunner.Desktop;

/// <summary>The visible volume of a perspective camera, for discarding spheres that cannot be seen.</summary>
internal readonly struct ViewFrustum
{
    private readonly Vector3 _eye;
    private readonly Quaternion _toView;
    private readonly float _tanX, _tanY, _lenX, _lenY, _near, _far;

    public ViewFrustum(Vector3 eye, Quaternion rotation, float fovYDegrees, float aspect, float near, float far)
    {
        _eye = eye;
        _toView = Quaternion.Conjugate(rotation);
        _tanY = MathF.Tan(fovYDegrees * 0.5f * MathF.PI / 180f);
        _tanX = _tanY * aspect;
        _lenX = MathF.Sqrt(1f + _tanX * _tanX);
        _lenY = MathF.Sqrt(1f + _tanY * _tanY);
        _near = near;
        _far = far;
    }

    /// <summary>False only when the sphere lies wholly outside one of the six planes.</summary>
    public bool MayContain(Vector3 center, float radius)
    {
        Vector3 c = Vector3.Transform(center - _eye, _toView);
        if (c.Z + radius < _near || c.Z - radius > _far)
        {
            return false;
        }
        float sx = c.Z * _tanX, sy = c.Z * _tanY;
        return (c.X - sx) / _lenX <= radius && (-c.X - sx) / _lenX <= radius
            && (c.Y - sy) / _lenY <= radius && (-c.Y - sy) / _lenY <= radius;
    }
}
