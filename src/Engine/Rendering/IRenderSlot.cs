namespace Shoreline.Engine;

/// <summary>A component's place in one of the <see cref="RenderRegistry"/> lists; -1 while not listed.</summary>
internal interface IRenderSlot
{
    int RenderSlot { get; set; }
}
