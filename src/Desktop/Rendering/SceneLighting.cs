using System.Numerics;

namespace Shoreline.Desktop.Rendering;

/// <summary>The frame-wide shader inputs, in Raylib's space.</summary>
internal readonly record struct SceneLighting(
    Vector3 LightDirection,
    Vector3 LightColor,
    Vector3 Ambient,
    Vector3 SkyColor,
    Vector3 GroundColor,
    Vector3 ViewPosition,
    Vector3 FogColor,
    Vector2 FogRange,
    float Time);
