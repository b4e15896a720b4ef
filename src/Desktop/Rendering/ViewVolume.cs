using System.Numerics;

namespace Shoreline.Desktop.Rendering;

/// <summary>
/// What a perspective camera can see, as its four side planes (in front of the eye is implied by
/// them), in the engine's space: shapes wholly outside are left out of the batches, so a software
/// renderer neither places nor clips them.
/// </summary>
internal readonly struct ViewVolume
{
    private readonly Vector3 _eye;
    // Inward (unnormalised) normals of the top, bottom, right and left planes through the eye.
    private readonly Vector3 _top, _bottom, _right, _left;

    /// <param name="forward">The camera's unit axes.</param>
    /// <param name="fieldOfView">Vertical, in degrees.</param>
    /// <param name="aspect">Width over height.</param>
    public ViewVolume(Vector3 eye, Vector3 forward, Vector3 up, Vector3 right, float fieldOfView, float aspect)
    {
        _eye = eye;
        float tanV = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        float tanH = tanV * aspect;
        _top = forward * tanV - up;
        _bottom = forward * tanV + up;
        _right = forward * tanH - right;
        _left = forward * tanH + right;
    }

    /// <summary>Whether any of the box (centre, half size) may be seen; false only when it lies wholly outside one plane.</summary>
    public bool MayShow(Vector3 centre, Vector3 half)
    {
        var at = centre - _eye;
        return Inside(_top, at, half) && Inside(_bottom, at, half) && Inside(_right, at, half) && Inside(_left, at, half);
    }

    private static bool Inside(Vector3 n, Vector3 at, Vector3 half) =>
        Vector3.Dot(n, at) + Vector3.Dot(Vector3.Abs(n), half) >= 0f;
}
