/*
 * Turns live particles into rlgl triangles and quads each frame. Draw has SortFarthestFirst fill
 * the shared _order array, then walks it twice: DrawMeshes for mesh systems, then DrawSprites for
 * the rest with depth writes off. Both work in engine space, and Vertex mirrors each point into
 * Raylib's space at the last moment. The render batch is flushed between state changes because
 * queued vertices are drawn with the depth state in force at the flush, not when they were added.
 * WarmUp runs the same states ahead of use, and Dispose releases the sprite texture made by the
 * constructor.
 */
using System.Numerics;
using Raylib_cs;
using Shoreline.Engine;
using Shoreline.Engine.Particles;
using EngineCamera = Shoreline.Engine.Camera;
using EngineColor = Shoreline.Engine.Color;

namespace Shoreline.Desktop.Rendering;

/// <summary>
/// Draws every visible particle system over the lit scene, in one immediate-mode batch: mesh
/// particles first (placed and shaded on the CPU, writing depth), then sprites farthest system
/// first, blended without writing depth so they never cut holes in each other. Cheap under a
/// software renderer: a few draw calls a frame however many particles there are.
/// </summary>
internal sealed class ParticleRenderer : IDisposable
{
    private const int QuadVertices = 4;

    private readonly Texture2D _sprites;
    private readonly ParticleShapes _shapes = new();
    /// <summary>
    /// Indexed by the ParticleSprite value and filled once, so drawing only looks the cell up.
    /// </summary>
    private readonly Vector4[] _uvs = new Vector4[ParticleSprites.Count];
    /// <summary>
    /// Scratch arrays kept between frames and paired by index with _distances; only the first
    /// entries, up to the count SortFarthestFirst returns, belong to the current frame.
    /// </summary>
    private ParticleSystem[] _order = new ParticleSystem[16];
    private float[] _distances = new float[16];

    /// <summary>Needs an open window: makes the sprite texture.</summary>
    public ParticleRenderer()
    {
        _sprites = ParticleSprites.Load();
        for (int i = 0; i < _uvs.Length; i++) _uvs[i] = ParticleSprites.Uv((ParticleSprite)i);
    }

    public void Draw(ParticleSimulation? simulation, EngineCamera camera, DirectionalLight? light)
    {
        if (simulation is null) return;
        // Runs before 3D mode begins, so a frame with nothing to show leaves the graphics state
        // untouched.
        int count = SortFarthestFirst(simulation.Systems, camera.Transform.Position);
        if (count == 0) return;

        Raylib.BeginMode3D(RaylibCamera.From(camera));
        // Mirroring Z reverses each triangle's winding and the corners are not reordered to make
        // up for it, and horizontal sprites can be seen from below, so culling would drop faces
        // that should show.
        Rlgl.DisableBackfaceCulling();
        var shading = new Shading(light);
        for (int i = 0; i < count; i++)
            if (_order[i].Look.Mode == ParticleRenderMode.Mesh) DrawMeshes(_order[i], shading);
        // Mesh particles must reach the depth buffer before the mask is turned off, or sprites
        // behind them would show through.
        Rlgl.DrawRenderBatchActive();

        Rlgl.DisableDepthMask();
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        for (int i = 0; i < count; i++)
            if (_order[i].Look.Mode != ParticleRenderMode.Mesh) DrawSprites(_order[i], right, up);
        // Flushes the sprites while depth writes are still off; the lines after it put back the
        // states later drawing relies on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        // Drops the references so this array doesn't keep removed particle systems alive.
        Array.Clear(_order, 0, count);
    }

    /// <summary>One mesh triangle and one sprite of each blend, in the states particles are drawn in, seen from the current 3D camera.</summary>
    public void WarmUp()
    {
        Rlgl.DisableBackfaceCulling();
        foreach (var blend in (ReadOnlySpan<BlendMode>)[BlendMode.Alpha, BlendMode.Additive])
        {
            Rlgl.SetBlendMode(blend);
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            Rlgl.Begin((int)DrawMode.Triangles);
            Rlgl.Color4ub(255, 255, 255, 255);
            Vertex(Vector3.Zero);
            Vertex(Vector3.UnitX);
            Vertex(Vector3.UnitY);
            Rlgl.End();
            // Flushing here and again after the quad makes each blend draw once with depth writes
            // on and once with them off, as in Draw.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            Rlgl.SetTexture(_sprites.Id);
            Rlgl.Begin((int)DrawMode.Quads);
            Corner(Vector3.Zero, 0f, 0f);
            Corner(Vector3.UnitY, 0f, 1f);
            Corner(Vector3.One, 1f, 1f);
            Corner(Vector3.UnitX, 1f, 0f);
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }
        Rlgl.SetTexture(0);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => Raylib.UnloadTexture(_sprites);

    /// <summary>Lists the systems with something to show, farthest from the eye first.</summary>
    private int SortFarthestFirst(ReadOnlySpan<ParticleSystem> systems, Vector3 eye)
    {
        // Doubling leaves room for growth. The old contents need no copying, since the arrays are
        // refilled from the start below.
        if (_order.Length < systems.Length)
        {
            _order = new ParticleSystem[systems.Length * 2];
            _distances = new float[systems.Length * 2];
        }
        int count = 0;
        foreach (var system in systems)
        {
            if (system.ParticleCount == 0 || !system.Look.Visible) continue;
            _order[count] = system;
            // Array.Sort is ascending, so the distance is negated: systems 2 and 5 units away get
            // -4 and -25, and the farther one comes first. The order is per system, by its
            // position, not per particle.
            _distances[count] = -Vector3.DistanceSquared(system.Transform.Position, eye);
            count++;
        }
        Array.Sort(_distances, _order, 0, count);
        return count;
    }

    /// <summary>
    /// Builds each quad from two perpendicular axes: the camera's right and up so it faces the
    /// viewer, or world X and Z so it lies flat.
    /// </summary>
    private void DrawSprites(ParticleSystem system, Vector3 cameraRight, Vector3 cameraUp)
    {
        var look = system.Look;
        bool flat = look.Mode == ParticleRenderMode.Horizontal;
        var axisA = flat ? Vector3.UnitX : cameraRight;
        var axisB = flat ? Vector3.UnitZ : cameraUp;
        var uv = _uvs[(int)look.Sprite];
        var toWorld = system.SimulationToWorld;

        Rlgl.SetBlendMode(look.Blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.SetTexture(_sprites.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        foreach (ref readonly var p in system.Particles)
        {
            float half = system.SizeOf(p) * 0.5f;
            var color = system.ColorOf(p);
            if (half <= 0f || color.A <= 0f) continue;
            // Makes room for the whole quad before its first corner, so a full batch is flushed
            // between particles and not in the middle of one.
            Rlgl.CheckRenderBatchLimit(QuadVertices);
            var centre = Vector3.Transform(p.Position, toWorld);
            float turn = p.Rotation * MathUtil.Deg2Rad;
            float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
            // The two axes turned by the particle's rotation and cut to half its size. At 0
            // degrees a is axisA and b is axisB; at 90 degrees a is axisB and b is -axisA, each
            // times half.
            var a = (axisA * cos + axisB * sin) * half;
            var b = (axisB * cos - axisA * sin) * half;
            SetColor(color);
            // Corners run top left, bottom left, bottom right, top right, matching uv's left (X),
            // top (Y), right (Z) and bottom (W).
            Corner(centre - a + b, uv.X, uv.Y);
            Corner(centre - a - b, uv.X, uv.W);
            Corner(centre + a - b, uv.Z, uv.W);
            Corner(centre + a + b, uv.Z, uv.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawMeshes(ParticleSystem system, in Shading shading)
    {
        var look = system.Look;
        var triangles = _shapes.Of(look.MeshShape);
        var proportions = look.MeshScale;
        // Normals scale by the inverse of the shape's proportions to stay perpendicular to
        // stretched faces. With proportions (1, 0.1, 1), a normal leaning equally along X and Y
        // has its Y multiplied by 10 and points almost straight up, as a flattened face should.
        var normalScale = new Vector3(SafeInverse(proportions.X), SafeInverse(proportions.Y), SafeInverse(proportions.Z));
        bool local = system.Main.SimulationSpace == ParticleSimulationSpace.Local;
        var toWorld = system.SimulationToWorld;
        // In local space the particles turn with their emitter, so their normals must too;
        // otherwise only their own spin applies.
        var emitterTurn = local ? system.Transform.Rotation : Quaternion.Identity;

        Rlgl.SetBlendMode(look.Blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Triangles);
        foreach (ref readonly var p in system.Particles)
        {
            float size = system.SizeOf(p);
            var color = system.ColorOf(p);
            if (size <= 0f || color.A <= 0f) continue;
            Rlgl.CheckRenderBatchLimit(triangles.Length * 3);
            var spin = Quaternion.CreateFromAxisAngle(p.Axis, p.Rotation * MathUtil.Deg2Rad);
            // Row-vector order, applied left to right: scale, spin, move to the particle's
            // position, then simulation space to world.
            var model = Matrix4x4.CreateScale(proportions * size) * Matrix4x4.CreateFromQuaternion(spin)
                * Matrix4x4.CreateTranslation(p.Position) * toWorld;
            // A quaternion product applies its right-hand side first, so this spins and then turns
            // with the emitter, in step with the matrix.
            var turn = emitterTurn * spin;
            foreach (ref readonly var t in triangles)
            {
                var n = Vector3.Normalize(Vector3.Transform(t.Normal * normalScale, turn));
                SetColor(look.Lit ? shading.Shade(color, n) : color);
                Vertex(Vector3.Transform(t.A, model));
                Vertex(Vector3.Transform(t.B, model));
                Vertex(Vector3.Transform(t.C, model));
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// A proportion of about zero would give an infinite or huge factor and spoil the normal, so
    /// that axis is left unscaled.
    /// </summary>
    private static float SafeInverse(float v) => MathF.Abs(v) > 1e-6f ? 1f / v : 1f;

    private static void SetColor(EngineColor c)
    {
        var rl = RaylibSpace.Color(c);
        Rlgl.Color4ub(rl.R, rl.G, rl.B, rl.A);
    }

    private static void Corner(Vector3 engineSpace, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Vertex(engineSpace);
    }

    private static void Vertex(Vector3 engineSpace)
    {
        var p = RaylibSpace.Point(engineSpace);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>Flat sun-and-sky shading for mesh particles, close to what the scene's shader gives solid shapes.</summary>
    private readonly struct Shading
    {
        private static readonly Vector3 FallbackDirection = Vector3.Normalize(new Vector3(0.3f, -0.8f, 0.5f));

        private readonly Vector3 _toLight;
        private readonly Vector3 _light;
        private readonly Vector3 _ambient;

        public Shading(DirectionalLight? light)
        {
            // Negated to point towards the light, so a face turned to it has a positive dot
            // product in Shade.
            _toLight = -(light?.Direction ?? FallbackDirection);
            _light = light is null ? Vector3.One * 0.6f : RaylibSpace.Rgb(light.Color) * light.Intensity * 0.6f;
            // With no light, a face square to the fallback direction gets 0.55 + 0.6 = 1.15,
            // capped at 1 in Shade, and one turned away keeps 0.55.
            _ambient = light is null ? new Vector3(0.55f) : RaylibSpace.Rgb(light.Ambient) + new Vector3(0.15f);
        }

        public EngineColor Shade(EngineColor c, Vector3 normal)
        {
            // Faces turned away clamp to zero and keep the ambient part only, rather than being
            // darkened below it.
            float lit = MathF.Max(0f, Vector3.Dot(normal, _toLight));
            // Capped at full light, so a sunlit coin keeps its gold instead of washing out to white.
            var k = Vector3.Min(_ambient + _light * lit, Vector3.One);
            return new EngineColor(c.R * k.X, c.G * k.Y, c.B * k.Z, c.A);
        }
    }
}
