using System.Numerics;
using Raylib_cs;

namespace Shoreline.Desktop.Rendering;

/// <summary>Draws text in a system TrueType font when one is found, else in Raylib's built-in font.</summary>
internal sealed class TextPainter : IDisposable
{
    /// <summary>Glyph size in the atlas; larger text would blur, smaller text is mipmapped down.</summary>
    public const int AtlasSize = 128;

    private static readonly string[] s_candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts", "arialbd.ttf"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts", "segoeuib.ttf"),
    ];

    private readonly Font _font;
    private readonly bool _ownsFont;

    public TextPainter()
    {
        var path = FindFont();
        if (path is not null)
        {
            var font = Raylib.LoadFontEx(path, AtlasSize, Codepoints(), 0);
            if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                _font = font;
                _ownsFont = true;
                FontPath = path;
                return;
            }
        }
        _font = Raylib.GetFontDefault();
    }

    /// <summary>The TrueType file in use; none when Raylib's own font is used.</summary>
    public string? FontPath { get; }

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(_font, text, size, Spacing(size));

    public void Draw(string text, Vector2 topLeft, float size, Color color) =>
        Raylib.DrawTextEx(_font, text, topLeft, size, Spacing(size), color);

    public void Dispose()
    {
        if (_ownsFont) Raylib.UnloadFont(_font);
    }

    private static float Spacing(float size) => size * 0.02f;

    private static string? FindFont()
    {
        foreach (var path in s_candidates)
            if (File.Exists(path)) return path;
        return null;
    }

    /// <summary>Printable ASCII and Latin-1, enough for names, prices and accents.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.Add(0x2026); // ellipsis
        list.Add(0x20AC); // euro
        return list.ToArray();
    }
}
