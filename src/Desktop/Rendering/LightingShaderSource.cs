namespace Shoreline.Desktop.Rendering;

/// <summary>
/// GLSL 330 for every lit surface. Normals come from screen-space derivatives, so each triangle
/// is flat-shaded: the low-poly look, and the waves facet without any normal maths.
/// Modes: 0 solid, 1 water (waves in the vertex stage, shimmer in the fragment stage), 2 blob shadow.
/// </summary>
internal static class LightingShaderSource
{
    public const int SolidMode = 0;
    public const int WaterMode = 1;
    public const int BlobMode = 2;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;

        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform float u_time;
        uniform int u_mode;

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
            if (u_mode == 1)
            {
                wave = waveHeight(world.xz, u_time);
                world.y += wave;
            }
            fragPos = world.xyz;
            fragUv = vertexTexCoord;
            fragColor = vertexColor;
            fragWave = wave;
            gl_Position = matProjection * matView * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPos;
        in vec2 fragUv;
        in vec4 fragColor;
        in float fragWave;

        uniform vec4 u_color;
        uniform int u_mode;
        uniform float u_time;
        uniform vec3 u_lightDir;     // the way the light travels
        uniform vec3 u_lightColor;   // colour times intensity
        uniform vec3 u_ambient;
        uniform vec3 u_skyColor;
        uniform vec3 u_groundColor;
        uniform vec3 u_viewPos;
        uniform vec3 u_fogColor;
        uniform vec2 u_fogRange;

        out vec4 finalColor;

        void main()
        {
            vec4 base = u_color * fragColor;
            if (u_mode == 2)
            {
                float d = length(fragUv - vec2(0.5)) * 2.0;
                float a = 1.0 - smoothstep(0.25, 1.0, d);
                finalColor = vec4(base.rgb, base.a * a * a);
                return;
            }

            vec3 n = normalize(cross(dFdx(fragPos), dFdy(fragPos)));
            vec3 toLight = normalize(-u_lightDir);
            vec3 toView = normalize(u_viewPos - fragPos);

            // Wrapped diffuse keeps the dark side soft; the hemisphere tints by facing sky or sand.
            float diffuse = clamp(dot(n, toLight) * 0.65 + 0.35, 0.0, 1.0);
            vec3 hemi = mix(vec3(1.0), mix(u_groundColor, u_skyColor, n.y * 0.5 + 0.5), 0.4);
            vec3 ambient = u_ambient * hemi;
            float rim = pow(1.0 - clamp(dot(n, toView), 0.0, 1.0), 3.0);

            vec3 albedo = base.rgb;
            if (u_mode == 1)
            {
                float dist = length(fragPos.xz - u_viewPos.xz);
                albedo = mix(albedo, albedo * vec3(0.45, 0.62, 0.9), smoothstep(12.0, 90.0, dist));
                albedo += vec3(0.16, 0.17, 0.15) * smoothstep(0.06, 0.2, fragWave);
                albedo += vec3(0.035) * sin(fragPos.x * 1.9 + u_time * 1.7) * sin(fragPos.z * 1.4 - u_time * 1.3);
            }

            vec3 color = albedo * (ambient * 0.5 + u_lightColor * diffuse * 0.72) + u_skyColor * rim * 0.2;
            if (u_mode == 1)
            {
                vec3 h = normalize(toLight + toView);
                color += u_lightColor * pow(max(dot(n, h), 0.0), 80.0) * 0.7;
            }

            float fog = smoothstep(u_fogRange.x, u_fogRange.y, length(fragPos - u_viewPos));
            finalColor = vec4(mix(color, u_fogColor, fog), base.a);
        }
        """;
}
