namespace Shoreline.Engine.UI;

/// <summary>Headless stand-in for a font: every character is half the font size wide.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float CharacterWidth = 0.5f;
    public const float LineSpacing = 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize * CharacterWidth;
    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
