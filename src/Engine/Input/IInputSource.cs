namespace Shoreline.Engine.Input;

/// <summary>
/// The platform's input, read once per frame at the input step. The desktop host implements it
/// over its window; tests and the bot use <see cref="ScriptedInputSource"/>.
/// </summary>
public interface IInputSource
{
    /// <summary>Writes this frame's state into <paramref name="into"/>, which arrives cleared.</summary>
    void Sample(RawInput into);
}
