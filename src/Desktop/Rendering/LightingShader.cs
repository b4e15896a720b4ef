using System.Numerics;
using Raylib_cs;

namespace Shoreline.Desktop.Rendering;

/// <summary>Our lighting shader and the material that draws with it.</summary>
internal sealed class LightingShader : IDisposable
{
    private Material _material;
    private readonly Shader _shader;
    private readonly int _color, _mode, _time, _lightDir, _lightColor, _ambient, _sky, _ground, _viewPos, _fogColor, _fogRange;

    public LightingShader()
    {
        _shader = Raylib.LoadShaderFromMemory(LightingShaderSource.Vertex, LightingShaderSource.Fragment);
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("The lighting shader did not compile.");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _color = Location("u_color");
        _mode = Location("u_mode");
        _time = Location("u_time");
        _lightDir = Location("u_lightDir");
        _lightColor = Location("u_lightColor");
        _ambient = Location("u_ambient");
        _sky = Location("u_skyColor");
        _ground = Location("u_groundColor");
        _viewPos = Location("u_viewPos");
        _fogColor = Location("u_fogColor");
        _fogRange = Location("u_fogRange");
    }

    public Material Material => _material;

    public void SetFrame(in SceneLighting l)
    {
        Set(_lightDir, Vector3.Normalize(l.LightDirection));
        Set(_lightColor, l.LightColor);
        Set(_ambient, l.Ambient);
        Set(_sky, l.SkyColor);
        Set(_ground, l.GroundColor);
        Set(_viewPos, l.ViewPosition);
        Set(_fogColor, l.FogColor);
        Raylib.SetShaderValue(_shader, _fogRange, l.FogRange, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _time, l.Time, ShaderUniformDataType.Float);
    }

    /// <summary>Colour and mode of the next draw.</summary>
    public void SetSurface(Vector4 color, int mode)
    {
        Raylib.SetShaderValue(_shader, _color, color, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _mode, mode, ShaderUniformDataType.Int);
    }

    public void Dispose() => Raylib.UnloadMaterial(_material);

    private int Location(string name) => Raylib.GetShaderLocation(_shader, name);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);
}
