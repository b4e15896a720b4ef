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
        /// <summary>The signal of the player's first push (the player's <see cref="PlayerHandle.MovementInputReceived"/>).</summary>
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
    private static readonly Color HandShade = Color.FromHex("#C9DCE2");
    private static readonly Color HandShadow = new(0.02f, 0.16f, 0.22f, 0.28f);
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
        // A soft copy behind it keeps the white hand readable on the pale sand.
        var shadow = UIKit.Box(hand, "Shadow", UIAlignment.MiddleCenter, new Vector2(HandSide), new Vector2(HandSide * 0.04f, HandSide * 0.05f));
        HandShape(shadow, HandShadow, HandShadow);
        HandShape(UIKit.Fill(hand, "Shape"), Hand, HandShade);
    }

    private static void HandShape(UIRect box, Color skin, Color shade)
    {
        float s = HandSide;
        UIKit.Panel(UIKit.Box(box, "Palm", UIAlignment.UpperCenter, new Vector2(s * 0.5f, s * 0.44f), new Vector2(s * 0.07f, s * 0.48f)), skin, s * 0.16f);
        UIKit.Panel(UIKit.Box(box, "Finger", UIAlignment.UpperCenter, new Vector2(s * 0.2f, s * 0.6f), new Vector2(-s * 0.06f, 0f)), skin, s * 0.1f);
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector2(s * (0.09f + i * 0.12f), s * (0.34f + i * 0.035f));
            UIKit.Panel(UIKit.Box(box, "Knuckle", UIAlignment.UpperCenter, new Vector2(s * 0.14f, s * 0.26f), at), skin, s * 0.07f);
            UIKit.Panel(UIKit.Box(box, "Crease", UIAlignment.UpperCenter, new Vector2(s * 0.02f, s * 0.12f), at + new Vector2(s * 0.07f, s * 0.1f)), shade, s * 0.01f);
        }
        UIKit.Panel(UIKit.Box(box, "Thumb", UIAlignment.UpperCenter, new Vector2(s * 0.3f, s * 0.15f), new Vector2(-s * 0.2f, s * 0.52f)), skin, s * 0.075f);
        UIKit.Panel(UIKit.Box(box, "Thumb Crease", UIAlignment.UpperCenter, new Vector2(s * 0.14f, s * 0.02f), new Vector2(-s * 0.13f, s * 0.6f)), shade, s * 0.01f);
    }
}
