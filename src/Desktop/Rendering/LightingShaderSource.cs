namespace Shoreline.Desktop.Rendering;

/// <summary>
/// GLSL 330 for every lit surface. Normals come from screen-space derivatives, so each triangle
/// is flat-shaded: the low-poly look, and the waves facet without any normal maths.
/// Modes: 0 solid, 1 water (waves in the vertex stage, shimmer in the fragment stage), 2 blob shadow.
/// Each mode is compiled as a program of its own: a software renderer runs both sides of a branch
/// on a uniform, so one program with every mode in it would pay for water on every solid pixel.
/// </summary>
internal static class LightingShaderSource
{
    public const int SolidMode = 0;
    public const int WaterMode = 1;
    public const int BlobMode = 2;
    public const int ModeCount = 3;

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

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            float wave = 0.0;
        #if MODE == 1
            wave = waveHeight(world.xz, u_time);
            world.y += wave;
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
