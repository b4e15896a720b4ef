namespace Shoreline.Engine.UI;

/// <summary>Measures text in screen pixels with the font the host draws with.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of one line of <paramref name="text"/> at <paramref name="fontSize"/> pixels.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance between two lines' tops at <paramref name="fontSize"/> pixels.</summary>
    float LineHeight(float fontSize);
}
