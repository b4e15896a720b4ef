namespace Shoreline.Desktop.Rendering;

/// <summary>
/// GLSL 330 that smooths the 3D view's edges after it is drawn: where the brightness of a pixel's
/// corners says an edge runs through it, the pixel is blended along that edge (and left as it was
/// where the blend would stray outside the local range). Runs as Raylib's default vertex stage's
/// partner over the whole view.
/// </summary>
internal static class EdgeSmoothingShaderSource
{
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;

        uniform sampler2D texture0;
        uniform vec2 u_texel;   // one pixel in texture coordinates

        out vec4 finalColor;

        const float EdgeThreshold = 0.125;   // contrast, relative to the brightest corner, that makes an edge
        const float EdgeThresholdMin = 0.0312;
        const float SpanMax = 8.0;           // pixels the blend reaches along the edge

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        // A neighbour's brightness, read straight from its texel (no filtering: cheaper, and exact).
        float lumaAt(ivec2 p, ivec2 size) { return luma(texelFetch(texture0, clamp(p, ivec2(0), size - 1), 0).rgb); }

        void main()
        {
            vec2 uv = fragTexCoord;
            ivec2 size = textureSize(texture0, 0);
            ivec2 p = ivec2(uv * vec2(size));
            vec3 middle = texelFetch(texture0, p, 0).rgb;
            float lm = luma(middle);
            float lnw = lumaAt(p + ivec2(-1, -1), size);
            float lne = lumaAt(p + ivec2(1, -1), size);
            float lsw = lumaAt(p + ivec2(-1, 1), size);
            float lse = lumaAt(p + ivec2(1, 1), size);
            float lowest = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float highest = max(lm, max(max(lnw, lne), max(lsw, lse)));
            if (highest - lowest < max(EdgeThresholdMin, highest * EdgeThreshold))
            {
                finalColor = vec4(middle, 1.0);
                return;
            }

            // Across the brightness slope is along the edge.
            vec2 along = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(along.x), abs(along.y)) + reduce);
            along = clamp(along * scale, vec2(-SpanMax), vec2(SpanMax)) * u_texel;

            vec3 near = 0.5 * (texture(texture0, uv - along / 6.0).rgb + texture(texture0, uv + along / 6.0).rgb);
            vec3 wide = near * 0.5 + 0.25 * (texture(texture0, uv - along * 0.5).rgb + texture(texture0, uv + along * 0.5).rgb);
            float lw = luma(wide);
            finalColor = vec4((lw < lowest || lw > highest) ? near : wide, 1.0);
        }
        """;
}
