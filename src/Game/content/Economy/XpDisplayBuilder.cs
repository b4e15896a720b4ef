using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>The experience bar's parts, for whoever places it and for checks.</summary>
internal readonly record struct XpDisplayView(UI_XPDisplay Display, Text Level, Text Progress, UIRect Bar, UIRect Filler);

/// <summary>
/// The experience bar a level shows at the top of its HUD: a star with the level number on it, and
/// beside it a pill that fills towards the next level with the experience written over it.
/// </summary>
internal static class XpDisplayBuilder
{
    public const string RootName = "XP Display";

    public static readonly Vector2 Size = new(640f, 110f);
    private const float TopMargin = 40f;
    private const float StarSide = 132f;
    private const float TrackHeight = 64f;
    private const float BarInset = 8f;

    private static readonly Color Track = BeachPalette.White.WithAlpha(0.88f);
    private static readonly Color Fill = BeachPalette.Sunny;
    private static readonly Color Star = BeachPalette.Coral;
    private static readonly Color ProgressInk = BeachPalette.TitleOutline;
    private static readonly Color LevelInk = BeachPalette.White;

    /// <summary>Builds the bar at the top centre of <paramref name="parent"/> (a HUD's safe area).</summary>
    public static XpDisplayView Build(UIRect parent) => Build(parent, UIAlignment.UpperCenter, new Vector2(0f, TopMargin), experience: null);

    /// <summary>
    /// Builds the bar at <paramref name="at"/> of <paramref name="parent"/>; with <paramref name="experience"/>
    /// its star is where experience rewards fly to.
    /// </summary>
    public static XpDisplayView Build(UIRect parent, UIAlignment at, Vector2 offset, Resource? experience)
    {
        var root = UIKit.Box(parent, RootName, at, Size, offset);

        float trackWidth = Size.X - StarSide * 0.5f;
        var track = UIKit.Box(root, "Track", UIAlignment.MiddleRight, new Vector2(trackWidth, TrackHeight));
        UIKit.Panel(track, Track, TrackHeight * 0.5f);

        // The filler is cut from the right, so it hangs from the bar's left edge.
        float barHeight = TrackHeight - 2f * BarInset;
        float barWidth = trackWidth - StarSide * 0.5f - 2f * BarInset;
        var bar = UIKit.Box(track, "Bar", UIAlignment.MiddleRight, new Vector2(barWidth, barHeight), new Vector2(-BarInset, 0f));
        var filler = UIKit.Fill(bar, "Filler");
        filler.Pivot = new Vector2(0f, 0.5f);
        UIKit.Panel(filler, Fill, barHeight * 0.5f);

        var progress = UIKit.Label(UIKit.Fill(bar, "Progress"), "", 38f, ProgressInk);

        var star = UIKit.Box(root, "Star", UIAlignment.MiddleLeft, new Vector2(StarSide));
        var starImage = star.GameObject.AddComponent<Image>();
        starImage.Icon = "star";
        starImage.Color = Star;
        starImage.RaycastTarget = false;
        var level = UIKit.Label(UIKit.Fill(star, "Level"), "", 46f, LevelInk);
        if (experience is not null)
        {
            star.GameObject.AddComponent<UI_ResourceIconPoint>(p =>
            {
                p._iconImage = star;
                p._resource = experience;
            });
        }

        var display = root.GameObject.AddComponent<UI_XPDisplay>(d =>
        {
            d._progressText = progress;
            d._levelText = level;
            d._progressFillerParent = bar;
            d._progressFiller = filler;
            // Player levels run across the beaches, so a beach keeps showing progress after it has opened the next one.
            d._showMaxIfCurrentLevelIsLessThanMax = false;
            d._maxLevelProgress = 0f;
            d._levelTextScaleSettings = new QuorGames.ObjectPunchScaleTweenSettings { Duration = 0.3f, Punch = new Vector3(0.35f) };
            d._progressTextScaleSettings = new QuorGames.ObjectPunchScaleTweenSettings { Duration = 0.2f, Punch = new Vector3(0.15f) };
            d._levelChangeEvent.AddListener(Fanfare);
        });
        return new XpDisplayView(display, level, progress, bar, filler);
    }

    /// <summary>A new player level is greeted with a fanfare.</summary>
    private static void Fanfare()
    {
        if (AudioManager.IsInitialized) AudioManager.Play(AudioIds.Fanfare);
    }
}
