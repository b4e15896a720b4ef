using Shoreline.Engine;

namespace QuorGames;

/// <summary>One fill preset shared by several bars (health bars).</summary>
public sealed class SharedImageFillTweenSettingsSO : DataAsset
{
    public ImageFillTweenSettings Settings { get; set; } = new();
}
