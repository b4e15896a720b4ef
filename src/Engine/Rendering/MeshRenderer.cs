namespace Shoreline.Engine;

/// <summary>Draws a primitive shape, or a built <see cref="Engine.Mesh"/>, in one colour at its object's pose.</summary>
public sealed class MeshRenderer : RenderComponent
{
    private Mesh? _mesh;

    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;

    /// <summary>The built mesh to draw; setting one makes the shape <see cref="PrimitiveShape.Mesh"/>.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            if (value is not null) Shape = PrimitiveShape.Mesh;
        }
    }

    /// <summary>Tint; multiplied with a built mesh's vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a soft blob shadow is drawn on the ground under this shape.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>Hidden renderers stay listed but are not drawn.</summary>
    public bool Visible { get; set; } = true;

    public Surface Surface { get; set; } = Surface.Solid;

    private protected override void Join(RenderRegistry registry) => registry.Add(this);
    private protected override void Leave(RenderRegistry registry) => registry.Remove(this);
}
