using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>
/// The water along the beach as a zone: characters standing in it get a board under their feet.
/// It starts at the waterline and reaches out to sea.
/// </summary>
internal sealed record Shallows
{
    /// <summary>The middle of the zone on the ground.</summary>
    public Vector3 Centre { get; init; }

    /// <summary>Across (x) and out to sea (y, along world Z).</summary>
    public Vector2 Size { get; init; }

    /// <summary>Pairs the water with the characters' effect controllers; one identity for the whole game.</summary>
    public static readonly EffectIdSO CharacterEffects = new() { Name = "Character Effects" };

    public static EffectSwitcher Build(SceneBuilder b, Shallows water)
    {
        var go = b.Group("Shallows", water.Centre).GameObject;
        go.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vector3(0f, 1f, 0f);
            c.Size = new Vector3(water.Size.X, 2f, water.Size.Y);
        });
        return go.AddComponent<EffectSwitcher>(e =>
        {
            e._effectName = CharacterSurfingAnimationController.WATER_EFFECT;
            e._effectId = CharacterEffects;
        });
    }
}
