namespace Shoreline.Desktop.Rendering;

/// <summary>
/// GLSL 330 that smooths the 3D view's edges after it is drawn: where the brightness of a pixel's
/// corners says an edge runs through it, the pixel is blended with the view a pixel each way along
/// that edge. Every read is one texel of the 3x3 around the pixel, and the in-between points are
/// mixed from those: a software renderer runs this for every pixel of the window, and nine plain
/// reads cost under half of what filtered reads reaching farther along the edge did, for steps
/// nearly as soft. Runs as Raylib's default vertex stage's partner over the whole view.
/// </summary>
internal static class EdgeSmoothingShaderSource
{
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;

        uniform sampler2D texture0;

        out vec4 finalColor;

        const float EdgeThreshold = 0.125;   // contrast, relative to the brightest neighbour, that makes an edge
        const float EdgeThresholdMin = 0.0312;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        vec3 at(ivec2 p, ivec2 size) { return texelFetch(texture0, clamp(p, ivec2(0), size - 1), 0).rgb; }

        // The view between texel centres, from the 3x3 around the pixel: d is at most a pixel each way.
        vec3 between(vec2 d, vec3 m, vec3 w, vec3 e, vec3 n, vec3 s, vec3 nw, vec3 ne, vec3 sw, vec3 se)
        {
            vec3 side = d.x < 0.0 ? w : e;
            vec3 row = d.y < 0.0 ? n : s;
            vec3 corner = d.y < 0.0 ? (d.x < 0.0 ? nw : ne) : (d.x < 0.0 ? sw : se);
            vec2 f = abs(d);
            return mix(mix(m, side, f.x), mix(row, corner, f.x), f.y);
        }

        void main()
        {
            ivec2 size = textureSize(texture0, 0);
            ivec2 p = ivec2(fragTexCoord * vec2(size));
            vec3 m = at(p, size);
            vec3 w = at(p + ivec2(-1, 0), size), e = at(p + ivec2(1, 0), size);
            vec3 n = at(p + ivec2(0, -1), size), s = at(p + ivec2(0, 1), size);
            vec3 nw = at(p + ivec2(-1, -1), size), ne = at(p + ivec2(1, -1), size);
            vec3 sw = at(p + ivec2(-1, 1), size), se = at(p + ivec2(1, 1), size);
            float lm = luma(m);
            float lnw = luma(nw), lne = luma(ne), lsw = luma(sw), lse = luma(se);
            float lowest = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float highest = max(lm, max(max(lnw, lne), max(lsw, lse)));
            float edge = step(max(EdgeThresholdMin, highest * EdgeThreshold), highest - lowest);

            // Across the brightness slope is along the edge: the pixel is blended with the view a pixel each way along it.
            vec2 along = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            along /= max(max(abs(along.x), abs(along.y)), 1e-4);
            vec3 blend = 0.5 * (between(along * 0.75, m, w, e, n, s, nw, ne, sw, se) + between(-along * 0.75, m, w, e, n, s, nw, ne, sw, se));
            finalColor = vec4(mix(m, 0.5 * (m + blend), edge), 1.0);
        }
        """;
}
