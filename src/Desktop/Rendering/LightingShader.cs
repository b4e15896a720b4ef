using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Shoreline.Desktop.Rendering;

/// <summary>Our lighting shader, one program per mode, and the materials that draw with them.</summary>
internal sealed class LightingShader : IDisposable
{
    private sealed class Program
    {
        public readonly Shader Shader;
        public Material Material;
        public readonly int Color, Time, ToLight, LightColor, AmbientFlat, AmbientUp, Sky, ViewPos, FogColor, FogRange, FoamZ;

        public Program(int mode)
        {
            Shader = Raylib.LoadShaderFromMemory(LightingShaderSource.Vertex(mode), LightingShaderSource.Fragment(mode));
            if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException($"The lighting shader (mode {mode}) did not compile.");
            Material = Raylib.LoadMaterialDefault();
            Material.Shader = Shader;
            Color = Location("u_color");
            Time = Location("u_time");
            ToLight = Location("u_toLight");
            LightColor = Location("u_lightColor");
            AmbientFlat = Location("u_ambientFlat");
            AmbientUp = Location("u_ambientUp");
            Sky = Location("u_skyColor");
            ViewPos = Location("u_viewPos");
            FogColor = Location("u_fogColor");
            FogRange = Location("u_fogRange");
            FoamZ = Location("u_foamZ");
        }

        private int Location(string name) => Raylib.GetShaderLocation(Shader, name);
    }

    private readonly Program[] _programs = new Program[LightingShaderSource.ModeCount];

    public LightingShader()
    {
        for (int mode = 0; mode < _programs.Length; mode++) _programs[mode] = new Program(mode);
    }

    public void SetFrame(in SceneLighting l)
    {
        var toLight = -Vector3.Normalize(l.LightDirection);
        // The hemisphere: white mixed 40% with ground-to-sky by the normal's height, times the ambient light.
        var ambientFlat = l.Ambient * (new Vector3(0.6f) + 0.2f * (l.SkyColor + l.GroundColor));
        var ambientUp = l.Ambient * (0.2f * (l.SkyColor - l.GroundColor));
        foreach (var p in _programs)
        {
            Set(p, p.ToLight, toLight);
            Set(p, p.LightColor, l.LightColor);
            Set(p, p.AmbientFlat, ambientFlat);
            Set(p, p.AmbientUp, ambientUp);
            Set(p, p.Sky, l.SkyColor);
            Set(p, p.ViewPos, l.ViewPosition);
            Set(p, p.FogColor, l.FogColor);
            Raylib.SetShaderValue(p.Shader, p.FogRange, l.FogRange, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(p.Shader, p.Time, l.Time, ShaderUniformDataType.Float);
        }
    }

    /// <summary>Where the surf line runs along Raylib's z, for the lace the water draws beside it; <see cref="NoSurf"/> for none.</summary>
    public void SetSurfLine(float z)
    {
        var p = _programs[LightingShaderSource.WaterMode];
        Raylib.SetShaderValue(p.Shader, p.FoamZ, z, ShaderUniformDataType.Float);
    }

    /// <summary>A surf line so far off that no water is near it.</summary>
    public const float NoSurf = 1e6f;

    /// <summary>Draws <paramref name="mesh"/> in <paramref name="mode"/>, tinted by <paramref name="color"/>, placed by Raylib's <paramref name="model"/> matrix.</summary>
    public void Draw(RlMesh mesh, int mode, Vector4 color, Matrix4x4 model)
    {
        var p = _programs[mode];
        Raylib.SetShaderValue(p.Shader, p.Color, color, ShaderUniformDataType.Vec4);
        Raylib.DrawMesh(mesh, p.Material, model);
    }

    public void Dispose()
    {
        foreach (var p in _programs) Raylib.UnloadMaterial(p.Material);
    }

    private static void Set(Program p, int location, Vector3 value) =>
        Raylib.SetShaderValue(p.Shader, location, value, ShaderUniformDataType.Vec3);
}
