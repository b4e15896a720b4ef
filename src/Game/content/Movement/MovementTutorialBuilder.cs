using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>What the level gets back from a built movement tutorial.</summary>
internal readonly record struct MovementTutorialHandles(MovementInputTutorial Tutorial, UI_MovementTutorialHint Hint, Canvas Canvas);

/// <summary>
/// The one-time movement hint: a hand dragging a figure eight near the bottom of the screen, where
/// the thumb goes, with a short line above it. Shown a few seconds into the first game, until the
/// player first pushes the stick.
/// </summary>
internal static class MovementTutorialBuilder
{
    public sealed record Values
    {
        /// <summary>The signal of the player's first push (the player's <see cref="PlayerHandles.MovementInputReceived"/>).</summary>
        public required GameEvent MovementInputReceived { get; init; }

        /// <summary>Seconds into the game before the hint shows.</summary>
        public float Delay { get; init; } = 3f;

        public string Caption { get; init; } = "Drag to walk";

        /// <summary>Height of the hand's rest point above the bottom of the safe area, canvas units.</summary>
        public float Height { get; init; } = 430f;
    }

    /// <summary>Over the world, under the HUD and its windows.</summary>
    public const int SortOrder = 15;

    private const float HandSide = 200f;

    private static readonly Color Hand = BeachPalette.White;
    private static readonly Color HandShade = Color.FromHex("#D8E7EC");
    private static readonly Color Ripple = BeachPalette.White.WithAlpha(0.7f);
    private static readonly Color Track = BeachPalette.White.WithAlpha(0.22f);
    private static readonly Color CaptionPill = new(0.02f, 0.16f, 0.22f, 0.5f);

    public static MovementTutorialHandles Build(Transform parent, Values values)
    {
        var canvas = UIKit.ScreenCanvas("Movement Tutorial Canvas", SortOrder);
        canvas.Transform.SetParent(parent, worldPositionStays: false);
        var safe = UIKit.Fill(canvas, "Safe Area");
        safe.GameObject.AddComponent<UI_SafeArea>();

        // The tutorial owns the hint as its child, so putting the tutorial away hides the hint with it.
        var root = UIKit.Fill(safe, "Movement Tutorial");
        var hintBox = UIKit.Box(root, "Hand Hint", UIAlignment.LowerCenter, new Vector2(560f, 420f), new Vector2(0f, -values.Height + 210f));
        var group = hintBox.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;

        UIKit.Panel(UIKit.Box(hintBox, "Track", UIAlignment.MiddleCenter, new Vector2(300f, 120f), new Vector2(0f, 40f)), Track, 60f);
        var caption = UIKit.Box(hintBox, "Caption", UIAlignment.UpperCenter, new Vector2(420f, 86f));
        UIKit.Panel(caption, CaptionPill, 43f);
        UIKit.Label(UIKit.Fill(caption, "Text"), values.Caption, 46f, BeachPalette.White);

        var hand = UIKit.Box(hintBox, "Hand", UIAlignment.MiddleCenter, new Vector2(HandSide), new Vector2(0f, 40f + HandSide * 0.45f));
        var ripple = UIKit.Circle(UIKit.Box(hand, "Ripple", UIAlignment.UpperCenter, new Vector2(HandSide * 0.42f), new Vector2(-HandSide * 0.06f, -HandSide * 0.21f)), Ripple);
        BuildHand(hand);

        var hint = hintBox.GameObject.AddComponent<UI_MovementTutorialHint>(h =>
        {
            h._hand = hand;
            h._ripple = ripple;
            h._group = group;
        });
        hintBox.GameObject.SetActive(false);

        var tutorial = root.GameObject.AddComponent<MovementInputTutorial>(t =>
        {
            t._tutorialObject = hintBox.GameObject;
            t._delay = values.Delay;
            t._movementInputReceived = values.MovementInputReceived;
        });
        return new MovementTutorialHandles(tutorial, hint, canvas);
    }

    /// <summary>A pointing hand with its fingertip at the top of the box: finger, folded knuckles, thumb and palm.</summary>
    private static void BuildHand(UIRect hand)
    {
        float s = HandSide;
        var tip = new Vector2(-s * 0.06f, 0f);
        UIKit.Panel(UIKit.Box(hand, "Finger", UIAlignment.UpperCenter, new Vector2(s * 0.2f, s * 0.56f), tip), Hand, s * 0.1f);
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector2(s * (0.1f + i * 0.13f), s * (0.36f + i * 0.03f));
            UIKit.Panel(UIKit.Box(hand, "Knuckle", UIAlignment.UpperCenter, new Vector2(s * 0.15f, s * 0.24f), at), HandShade, s * 0.075f);
        }
        UIKit.Panel(UIKit.Box(hand, "Thumb", UIAlignment.UpperCenter, new Vector2(s * 0.3f, s * 0.15f), new Vector2(-s * 0.22f, s * 0.5f)), HandShade, s * 0.075f);
        UIKit.Panel(UIKit.Box(hand, "Palm", UIAlignment.UpperCenter, new Vector2(s * 0.5f, s * 0.42f), new Vector2(s * 0.07f, s * 0.5f)), Hand, s * 0.16f);
    }
}
