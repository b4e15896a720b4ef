using Shoreline.Engine;

/// <summary>
/// A beach's scenery as placements over the prefabs: the ground, then palms, huts, boards,
/// umbrellas, rocks, buoys and toys, all under one "Beach" group.
/// </summary>
internal sealed record Scenery
{
    public BeachGround Ground { get; init; } = new();
    public IReadOnlyList<Palm> Palms { get; init; } = [];
    public IReadOnlyList<Hut> Huts { get; init; } = [];
    public IReadOnlyList<RoundHut> RoundHuts { get; init; } = [];
    public IReadOnlyList<BoardRack> Racks { get; init; } = [];
    public IReadOnlyList<Surfboard> Boards { get; init; } = [];
    public IReadOnlyList<Umbrella> Umbrellas { get; init; } = [];
    public IReadOnlyList<Rock> Rocks { get; init; } = [];
    public IReadOnlyList<Buoy> Buoys { get; init; } = [];
    public IReadOnlyList<SandCastle> Castles { get; init; } = [];
    public IReadOnlyList<BeachBall> Balls { get; init; } = [];
    public IReadOnlyList<Starfish> Stars { get; init; } = [];
    public IReadOnlyList<Shell> Shells { get; init; } = [];

    public static Transform Build(SceneBuilder b, Scenery scenery)
    {
        var root = b.Group("Beach");
        var beach = b.Under(root);
        BeachGround.Build(beach, scenery.Ground);
        foreach (var palm in scenery.Palms) Palm.Build(beach, palm);
        foreach (var hut in scenery.Huts) Hut.Build(beach, hut);
        foreach (var hut in scenery.RoundHuts) RoundHut.Build(beach, hut);
        foreach (var rack in scenery.Racks) BoardRack.Build(beach, rack);
        foreach (var board in scenery.Boards) Surfboard.Build(beach, board);
        foreach (var umbrella in scenery.Umbrellas) Umbrella.Build(beach, umbrella);
        foreach (var rock in scenery.Rocks) Rock.Build(beach, rock);
        foreach (var buoy in scenery.Buoys) Buoy.Build(beach, buoy, scenery.Ground.SeaLevel);
        foreach (var castle in scenery.Castles) SandCastle.Build(beach, castle);
        foreach (var ball in scenery.Balls) BeachBall.Build(beach, ball);
        foreach (var star in scenery.Stars) Starfish.Build(beach, star);
        foreach (var shell in scenery.Shells) Shell.Build(beach, shell);
        return root;
    }

    /// <summary>The same beach with none of its placements tied to unlock entries, for scenes that show it but do not own them.</summary>
    public Scenery WithoutUnlocks() => this with
    {
        Huts = [.. Huts.Select(h => h with { Unlock = null })],
        RoundHuts = [.. RoundHuts.Select(h => h with { Unlock = null })],
        Racks = [.. Racks.Select(r => r with { Unlock = null })],
    };
}
