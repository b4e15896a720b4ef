namespace Shoreline.Engine;

/// <summary>A far light such as the sun: its light travels along its transform's forward axis.</summary>
public sealed class DirectionalLight : RenderComponent
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>Light that reaches every surface, whichever way it faces.</summary>
    public Color Ambient { get; set; } = new(0.4f, 0.42f, 0.48f);

    /// <summary>The world direction the light travels in (unit length).</summary>
    public System.Numerics.Vector3 Direction => Transform.Forward;

    private protected override void Join(RenderRegistry registry) => registry.Add(this);
    private protected override void Leave(RenderRegistry registry) => registry.Remove(this);
}
