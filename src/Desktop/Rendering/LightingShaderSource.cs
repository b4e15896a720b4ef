namespace Shoreline.Desktop.Rendering;

/// <summary>
/// GLSL 330 for every lit surface. Normals come from screen-space derivatives, so each triangle
/// is flat-shaded: the low-poly look, and the waves facet without any normal maths.
/// Modes: 0 solid, 1 water (waves in the vertex stage, shimmer and the surf's lace in the fragment
/// stage), 2 blob shadow, 3 sand (solid, its colour drifting in soft patches and ripples), 4 foam
/// (washing up and back in the vertex stage, broken into lace in the fragment stage, blended).
/// Each mode is compiled as a program of its own: a software renderer runs both sides of a branch
/// on a uniform, so one program with every mode in it would pay for water on every solid pixel.
/// </summary>
internal static class LightingShaderSource
{
    public const int SolidMode = 0;
    public const int WaterMode = 1;
    public const int BlobMode = 2;
    public const int SandMode = 3;
    public const int FoamMode = 4;
    public const int ModeCount = 5;

    public static string Vertex(int mode) => Header(mode) + VertexBody;

    public static string Fragment(int mode) => Header(mode) + FragmentBody;

    private static string Header(int mode) => $"#version 330\n#define MODE {mode}\n";

    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;

        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform float u_time;

        out vec3 fragPos;
        out vec2 fragUv;
        out vec4 fragColor;
        out float fragWave;

        // Rolling swell towards the shore (+z here), a cross swell and a fine chop.
        float waveHeight(vec2 p, float t)
        {
            return sin(p.y * 0.42 - t * 1.25 + sin(p.x * 0.09) * 1.5) * 0.11
                 + sin(p.x * 0.27 + p.y * 0.16 + t * 0.8) * 0.07
                 + sin((p.x - p.y) * 0.95 + t * 2.2) * 0.03;
        }

        // How far up the beach the surf has run, along +z, at x.
        float swash(float x, float t)
        {
            return sin(t * 0.8 + x * 0.06) * 0.35 + sin(t * 0.5 - x * 0.11) * 0.15;
        }

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            float wave = 0.0;
        #if MODE == 1
            wave = waveHeight(world.xz, u_time);
            world.y += wave;
        #elif MODE == 4
            wave = swash(world.x, u_time);
            world.z += wave;
        #endif
            fragPos = world.xyz;
            fragUv = vertexTexCoord;
            fragColor = vertexColor;
            fragWave = wave;
            gl_Position = matProjection * matView * world;
        }
        """;

    private const string FragmentBody = """
        in vec3 fragPos;
        in vec2 fragUv;
        in vec4 fragColor;
        in float fragWave;

        uniform vec4 u_color;
        uniform float u_time;
        uniform vec3 u_toLight;      // towards the light, unit length
        uniform vec3 u_lightColor;   // colour times intensity
        uniform vec3 u_ambientFlat;  // the hemisphere-tinted ambient of a surface facing sideways...
        uniform vec3 u_ambientUp;    // ...and how much it changes per unit of the normal's height
        uniform vec3 u_skyColor;
        uniform vec3 u_viewPos;
        uniform vec3 u_fogColor;
        uniform vec2 u_fogRange;
        uniform float u_foamZ;       // where the surf meets the sand, along z (water only)

        out vec4 finalColor;

        void main()
        {
            vec4 base = u_color * fragColor;
        #if MODE == 2
            float d = length(fragUv - vec2(0.5)) * 2.0;
            float a = 1.0 - smoothstep(0.25, 1.0, d);
            finalColor = vec4(base.rgb, base.a * a * a);
        #else
            vec3 n = normalize(cross(dFdx(fragPos), dFdy(fragPos)));
            vec3 toEye = u_viewPos - fragPos;
            float dist = length(toEye);
            vec3 toView = toEye / dist;

            // Wrapped diffuse keeps the dark side soft; the hemisphere tints by facing sky or sand.
            float diffuse = clamp(dot(n, u_toLight) * 0.65 + 0.35, 0.0, 1.0);
            vec3 ambient = u_ambientFlat + u_ambientUp * n.y;
            float edge = 1.0 - clamp(dot(n, toView), 0.0, 1.0);
            float rim = edge * edge * edge;

            vec3 albedo = base.rgb;
        #if MODE == 1
            float across = length(fragPos.xz - u_viewPos.xz);
            albedo = mix(albedo, albedo * vec3(0.45, 0.62, 0.9), smoothstep(12.0, 90.0, across));
            albedo += vec3(0.16, 0.17, 0.15) * smoothstep(0.06, 0.2, fragWave);
            albedo += vec3(0.035) * sin(fragPos.x * 1.9 + u_time * 1.7) * sin(fragPos.z * 1.4 - u_time * 1.3);
            // Lace on the water just out from the surf line, drifting along the beach and breathing with the swash.
            float out_ = u_foamZ - fragPos.z + sin(u_time * 0.8 + fragPos.x * 0.06 - 0.6) * 0.5;
            float band = smoothstep(-0.2, 0.4, out_) * (1.0 - smoothstep(0.6, 3.2, out_));
            float lace = 0.5 + 0.5 * sin(fragPos.x * 2.3 + out_ * 3.1 - u_time * 1.4 + sin(fragPos.x * 0.41 + u_time * 0.5) * 2.5);
            albedo = mix(albedo, vec3(1.0), band * smoothstep(0.35, 0.9, lace) * 0.75);
        #elif MODE == 3
            // Soft patches a few metres across, and wind ripples that fade out with distance before they shimmer.
            vec2 q = fragPos.xz;
            float patches = sin(q.x * 0.23 + sin(q.y * 0.19) * 1.6) * sin(q.y * 0.29 + sin(q.x * 0.17) * 1.4);
            float ripples = sin(q.y * 2.1 + q.x * 0.4 + sin(q.x * 0.35) * 2.0);
            float shade = 0.1 * patches + 0.045 * ripples * (1.0 - smoothstep(10.0, 28.0, dist));
            albedo *= vec3(1.0) + shade * vec3(1.0, 0.85, 0.6);
        #elif MODE == 4
            // Broken lace, thinning towards both edges of the strip, fuller as the surf runs up.
            float across = smoothstep(0.0, 0.45, fragUv.y) * smoothstep(1.0, 0.55, fragUv.y);
            // Two waves of unrelated lengths beat against each other, so the gaps come irregular, never as dashes.
            float x = fragPos.x;
            float broken = sin(x * 1.3 + u_time * 0.9 + sin(x * 0.31 - u_time * 0.4) * 3.0) + sin(x * 0.77 - u_time * 0.6 + 1.7);
            float fine = 0.5 + 0.5 * sin(x * 5.3 + sin(x * 1.7) * 1.5 - u_time * 1.7 + fragUv.y * 6.0);
            base.a *= across * smoothstep(-0.9, 0.6, broken + fine * 0.6) * (0.75 + 0.25 * clamp(fragWave * 2.5, -1.0, 1.0));
        #endif

            vec3 color = albedo * (ambient * 0.5 + u_lightColor * diffuse * 0.72) + u_skyColor * rim * 0.2;
        #if MODE == 1
            vec3 h = normalize(u_toLight + toView);
            color += u_lightColor * pow(max(dot(n, h), 0.0), 80.0) * 0.7;
        #endif

            float fog = smoothstep(u_fogRange.x, u_fogRange.y, dist);
            finalColor = vec4(mix(color, u_fogColor, fog), base.a);
        #endif
        }
        """;
}
