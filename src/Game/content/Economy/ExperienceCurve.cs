/// <summary>
/// The player levels across the whole game: cumulative experience per level, and the levels that
/// open the next beach on the map (level 4 opens the second beach, level 7 the third).
/// </summary>
public static class ExperienceCurve
{
    public static readonly XPLevelData.LevelData[] Levels =
    [
        new(0),
        new(15),
        new(40),
        new(80, incrementLevel: true),
        new(140),
        new(220),
        new(320, incrementLevel: true),
        new(450),
        new(600),
        new(800),
    ];

    public static XPLevelData Create(Resource experience) => new()
    {
        Name = "ExperienceCurve",
        _xpResource = experience,
        _levels = [.. Levels],
    };
}
