using System.Numerics;

/// <summary>What the start scene shows behind the title card: level 1's beach with the character standing on it, seen from a little further back.</summary>
internal static class TitleBackdrop
{
    public static readonly Character Standing = new() { At = new(0.2f, 0f, 0.4f), Yaw = 180f };

    public static readonly BeachCamera View = new() { Position = new(0f, 8.5f, -12.5f), LookAt = new(0f, 0.8f, 3.5f), FieldOfView = 50f };

    public static TitleCard Build()
    {
        var b = new SceneBuilder("Title", parent: null, unlocks: []);
        Scenery.Build(b, Level1.Beach.WithoutUnlocks());
        Character.Build(b, Standing);
        BeachCamera.Build(b, View);
        SunLight.Build(b, Level1.Sun);
        b.RunLinks();
        return TitleCardBuilder.Build();
    }
}
