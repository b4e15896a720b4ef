namespace Shoreline.Engine;

/// <summary>
/// What the host has to draw: every enabled renderer, camera, light and screen label on an active
/// object, in any loaded scene. Components join when enabled and leave when disabled, so reading
/// the lists each frame costs nothing.
/// </summary>
public sealed class RenderRegistry : WorldModule
{
    private readonly SlotList<MeshRenderer> _renderers = new();
    private readonly SlotList<Camera> _cameras = new();
    private readonly SlotList<DirectionalLight> _lights = new();
    private readonly SlotList<ScreenLabel> _labels = new();

    public ReadOnlySpan<MeshRenderer> Renderers => _renderers.Items;
    public ReadOnlySpan<Camera> Cameras => _cameras.Items;
    public ReadOnlySpan<DirectionalLight> Lights => _lights.Items;
    public ReadOnlySpan<ScreenLabel> Labels => _labels.Items;

    /// <summary>The enabled camera with the highest depth (the earliest enabled wins a tie), or none.</summary>
    public Camera? MainCamera => Highest(_cameras.Items, static c => c.Depth);

    /// <summary>The brightest enabled directional light (the earliest enabled wins a tie), or none.</summary>
    public DirectionalLight? MainLight => Highest(_lights.Items, static l => l.Intensity);

    private static T? Highest<T>(ReadOnlySpan<T> items, Func<T, float> rank) where T : RenderComponent
    {
        T? best = null;
        float bestRank = 0f;
        foreach (var item in items)
        {
            float r = rank(item);
            if (best is null || r > bestRank || (r == bestRank && item.EnabledOrder < best.EnabledOrder))
            {
                best = item;
                bestRank = r;
            }
        }
        return best;
    }

    private long _enableCounter;

    internal long NextEnabledOrder() => ++_enableCounter;

    internal void Add(MeshRenderer r) => _renderers.Add(r);
    internal void Remove(MeshRenderer r) => _renderers.Remove(r);
    internal void Add(Camera c) => _cameras.Add(c);
    internal void Remove(Camera c) => _cameras.Remove(c);
    internal void Add(DirectionalLight l) => _lights.Add(l);
    internal void Remove(DirectionalLight l) => _lights.Remove(l);
    internal void Add(ScreenLabel l) => _labels.Add(l);
    internal void Remove(ScreenLabel l) => _labels.Remove(l);
}
