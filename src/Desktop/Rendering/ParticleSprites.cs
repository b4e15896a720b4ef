using System.Numerics;
using Raylib_cs;
using Shoreline.Engine.Particles;

namespace Shoreline.Desktop.Rendering;

/// <summary>
/// The pictures sprite particles show, drawn once into one strip of square cells so every sprite
/// particle of a frame shares a texture. Each cell is a white mask: only alpha carries the shape,
/// and the particle's colour tints it.
/// </summary>
internal static class ParticleSprites
{
    public const int Cell = 64;
    public static readonly int Count = Enum.GetValues<ParticleSprite>().Length;

    /// <summary>Texture coordinates of a sprite's cell: left, top, right, bottom.</summary>
    public static Vector4 Uv(ParticleSprite sprite)
    {
        // Half a texel in from the cell's edges, so filtering never reads the neighbour.
        float texel = 1f / (Cell * Count);
        float left = (int)sprite / (float)Count;
        float right = ((int)sprite + 1) / (float)Count;
        return new Vector4(left + texel * 0.5f, 0f, right - texel * 0.5f, 1f);
    }

    /// <summary>Every cell side by side, row by row from the top, straight alpha.</summary>
    public static Color[] Pixels()
    {
        int width = Cell * Count;
        var pixels = new Color[width * Cell];
        for (int s = 0; s < Count; s++)
            for (int y = 0; y < Cell; y++)
                for (int x = 0; x < Cell; x++)
                {
                    // Centre-relative position, -0.5..0.5 across the cell.
                    float u = (x + 0.5f) / Cell - 0.5f;
                    float v = (y + 0.5f) / Cell - 0.5f;
                    float a = Math.Clamp(Alpha((ParticleSprite)s, u, v), 0f, 1f);
                    pixels[y * width + s * Cell + x] = new Color((byte)255, (byte)255, (byte)255, (byte)MathF.Round(a * 255f));
                }
        return pixels;
    }

    /// <summary>Coverage of a sprite at a point of its cell (u, v in -0.5..0.5).</summary>
    public static float Alpha(ParticleSprite sprite, float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        const float edge = 1.5f / Cell;
        switch (sprite)
        {
            case ParticleSprite.Disc:
                return (0.45f - r) / edge;
            case ParticleSprite.Ring:
                return (0.065f - MathF.Abs(r - 0.4f)) / edge;
            case ParticleSprite.Star:
            {
                float core = 1f - r / 0.16f;
                float across = MathF.Max(0f, 1f - MathF.Abs(u) / 0.47f) * MathF.Max(0f, 1f - MathF.Abs(v) / 0.05f);
                float down = MathF.Max(0f, 1f - MathF.Abs(v) / 0.47f) * MathF.Max(0f, 1f - MathF.Abs(u) / 0.05f);
                return MathF.Max(core, MathF.Max(across, down) * 1.6f);
            }
            default:
            {
                float t = MathF.Max(0f, 1f - r / 0.48f);
                return t * t * (3f - 2f * t);
            }
        }
    }

    /// <summary>Needs an open window.</summary>
    public static Texture2D Load()
    {
        var image = Raylib.GenImageColor(Cell * Count, Cell, new Color(255, 255, 255, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UpdateTexture(texture, Pixels());
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
