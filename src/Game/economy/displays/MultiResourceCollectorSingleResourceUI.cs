using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>One line of a multi-resource collector's panel: a kind's icon and what is still missing of it.</summary>
public sealed class MultiResourceCollectorSingleResourceUI : Component
{
    public Image Image = null!;
    public Text Text = null!;
}
