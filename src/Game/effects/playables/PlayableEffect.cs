using Shoreline.Engine;

/// <summary>Plays one effect id at a point when asked, for designer-wired events (an unlock, a level-up).</summary>
public class PlayableEffect : Component
{
    internal Transform _playablePoint = null!;
    internal string _playableId = "";

    public void Play() => PlayableManager.PlayAtPosition(_playableId, _playablePoint.Position);
}
