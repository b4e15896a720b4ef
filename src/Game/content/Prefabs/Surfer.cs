/*
 * Builds a customer template, with its body, two outfits, walking parts, board points and visit
 * logic on one object. BuildTemplate first makes the look and both outfits, then the mover and
 * animation, and last Actor_Reception and Surfer_Behaviour, which hold references to what came
 * before, so that order matters. Street clothes start visible, while swimwear and splash start
 * hidden; Surfer_Behaviour receives them all. Visit supplies its state machine, whose states each
 * point back to that behaviour. The Surfer record itself only carries colours, the hat and
 * timings.
 */
using System.Numerics;
using QuorGames;
using Shoreline.Engine;

/// <summary>The hats a customer may wear to the beach.</summary>
internal enum SurferHat
{
    /// <summary>
    /// Being first, this is also the enum's zero value; WearHat draws it in its default branch.
    /// </summary>
    SunHat,
    Cap,
    Bucket,
}

/// <summary>
/// A kind of customer, built as a template the spawner copies: a beach character in street clothes
/// and a hat (colours unlike the player's), who carries the board under an arm, changes into swim
/// trunks and sunglasses in a cabin, rides the board out at sea and leaves.
/// </summary>
internal sealed record Surfer
{
    /// <summary>
    /// Names both the template object and the builder that makes its body.
    /// </summary>
    public string Name { get; init; } = "Surfer";
    public Color Skin { get; init; } = BeachPalette.Skin;
    public Color Hair { get; init; } = BeachPalette.Hair;
    public Color Tee { get; init; } = BeachPalette.Mint;
    public Color Trousers { get; init; } = BeachPalette.Navy;
    public Color Trunks { get; init; } = BeachPalette.Pink;
    public SurferHat Hat { get; init; } = SurferHat.SunHat;
    public Color HatColour { get; init; } = BeachPalette.Straw;

    /// <summary>
    /// Becomes the mover's base speed in Walker.Equip. The two pay delays below go to
    /// Actor_Reception, and the changing time goes to the changing state in Visit.
    /// </summary>
    public float WalkSpeed { get; init; } = 3.2f;
    public float DelayBeforePay { get; init; } = 0.6f;
    public float DelayAfterPay { get; init; } = 0.4f;
    public float ChangingTime { get; init; } = 1.5f;

    /// <summary>A copy of the customer, kept under <paramref name="templates"/> (an inactive holder) so the template itself never plays.</summary>
    public static Actor_Reception BuildTemplate(Transform templates, Surfer surfer)
    {
        var go = new GameObject(surfer.Name) { Layer = GameLayers.Character };
        go.Transform.SetParent(templates, worldPositionStays: false);
        // The shirt takes the skin colour, so taking off the street clothes bares the chest
        // without rebuilding the body.
        var look = Character.Build(new SceneBuilder(surfer.Name, go.Transform, []), new Character
        {
            Skin = surfer.Skin,
            Hair = surfer.Hair,
            Shirt = surfer.Skin,
            Shorts = surfer.Trunks,
        });
        // Both outfits hang from the rig's body, so they move with it. The ! does no check at run
        // time: Character.Build must have set Body.
        var torso = look.Rig.Body!;
        var street = StreetClothes(torso, surfer);
        var swimwear = Swimwear(torso, surfer);

        // Both components added further down need this mover, and the behaviour needs the
        // animation too, so the walker is equipped before them.
        var (mover, animation) = Walker.Equip(go, look, surfer.WalkSpeed);
        go.AddComponent<SeaStarStepper>();

        var moneyPoint = ShapeKit.Group(go.Transform, "Money Point", new Vector3(0f, 1.1f, 0.5f));
        // Under the right arm on its edge, nose forward; then the left arm; then flat under the feet.
        var hands = Point(go.Transform, "Board Right Arm", new Vector3(0.42f, 0.85f, 0.1f), new Vector3(0f, 0f, 90f));
        var handsAfter = Point(go.Transform, "Board Left Arm", new Vector3(-0.42f, 0.85f, 0.1f), new Vector3(0f, 0f, -90f));
        // A board is 0.09 thick, so centring it 0.04 up puts its underside about level with the
        // feet.
        var feet = Point(go.Transform, "Board Under Feet", new Vector3(0f, 0.04f, 0.1f), Vector3.Zero);
        var splash = Splash(go.Transform);

        var customer = go.AddComponent<Actor_Reception>(a =>
        {
            a._characterController = mover;
            a._delayBeforePay = new FloatReference { _value = surfer.DelayBeforePay };
            a._delayAfterPay = surfer.DelayAfterPay;
            a._moneyGetPoint = moneyPoint;
        });
        go.AddComponent<Surfer_Behaviour>(s =>
        {
            s._customer = customer;
            s._characterController = mover;
            s._waterEffect = splash;
            s._splashPlayableId = EffectIds.Splash;
            s._meshBeforeChange = street;
            s._meshAfterChange = swimwear;
            s._surfboardPointBeforeChange = hands;
            s._surfboardPointAfterChange = handsAfter;
            s._surfboardStandPoint = feet;
            s._surfboardPickTweenSettings = new ObjectJumpTweenSettings { Duration = 0.35f, JumpPower = 0.8f };
            s._animator = look.Animator;
            s._animationController = animation;
            // Every state needs the behaviour as its owner, so the machine is made here, where
            // that instance is at hand.
            s._stateMachine = Visit(s, surfer);
        });
        return customer;
    }

    /// <summary>The visit's seven states, in the order they run.</summary>
    public static SurferStateMachine Visit(Surfer_Behaviour owner, Surfer surfer) => new()
    {
        _stateArray =
        [
            new Surfer_PickTargetsState { _surferBehaviour = owner },
            new Surfer_PayMoneyState { _surferBehaviour = owner },
            new Surfer_PickBoardState { _surferBehaviour = owner },
            new Surfer_GoToChangingRoomState { _surferBehaviour = owner },
            new Surfer_ChangingState { _surferBehaviour = owner, _changingTime = surfer.ChangingTime },
            new Surfer_GoToBeachState { _surferBehaviour = owner },
            new Surfer_LeaveBoardAtDepositState { _surferBehaviour = owner },
        ],
    };

    /// <summary>
    /// The angles are local to the parent, so a point turns with the customer and a board held
    /// there keeps its pose.
    /// </summary>
    private static Transform Point(Transform parent, string name, Vector3 at, Vector3 euler)
    {
        var point = ShapeKit.Group(parent, name, at);
        point.LocalEulerAngles = euler;
        return point;
    }

    /// <summary>A tee over the body, long trousers over the trunks, and the hat.</summary>
    private static GameObject StreetClothes(Transform torso, Surfer surfer)
    {
        var clothes = ShapeKit.Group(torso, "Street Clothes", Vector3.Zero);
        ShapeKit.Shape(clothes, "Tee", PrimitiveShape.Capsule, surfer.Tee, new Vector3(0f, 0.93f, 0f), new Vector3(0.68f, 0.36f, 0.56f));
        ShapeKit.Shape(clothes, "Sleeve L", PrimitiveShape.Sphere, surfer.Tee, new Vector3(-0.38f, 1.1f, 0f), new Vector3(0.22f, 0.2f, 0.22f), castShadows: false);
        ShapeKit.Shape(clothes, "Sleeve R", PrimitiveShape.Sphere, surfer.Tee, new Vector3(0.38f, 1.1f, 0f), new Vector3(0.22f, 0.2f, 0.22f), castShadows: false);
        ShapeKit.Shape(clothes, "Trousers", PrimitiveShape.Capsule, surfer.Trousers, new Vector3(0f, 0.58f, 0f), new Vector3(0.66f, 0.22f, 0.54f), castShadows: false);
        // As a child of the street clothes, the hat comes off when they are hidden. Its origin is
        // at 1.62, the same height as the sunglasses, so a cap's crown at 0.2 sits 1.82 above the
        // torso's origin.
        WearHat(ShapeKit.Group(clothes, "Hat", new Vector3(0f, 1.62f, 0f)), surfer);
        return clothes.GameObject;
    }

    /// <summary>
    /// Positions are relative to the hat group, not the ground. A new hat needs its own case, or it
    /// is drawn as a sun hat.
    /// </summary>
    private static void WearHat(Transform head, Surfer surfer)
    {
        switch (surfer.Hat)
        {
            case SurferHat.Cap:
                ShapeKit.Shape(head, "Crown", PrimitiveShape.Sphere, surfer.HatColour, new Vector3(0f, 0.2f, 0f), new Vector3(0.66f, 0.36f, 0.66f), castShadows: false);
                // The peak reaches 0.36 + 0.15 = 0.51 forward while the crown ends at 0.33, so
                // 0.18 of it sticks out in front.
                ShapeKit.Shape(head, "Peak", PrimitiveShape.Box, surfer.HatColour, new Vector3(0f, 0.16f, 0.36f), new Vector3(0.44f, 0.04f, 0.3f), castShadows: false);
                break;
            case SurferHat.Bucket:
                ShapeKit.Shape(head, "Crown", PrimitiveShape.Cylinder, surfer.HatColour, new Vector3(0f, 0.27f, 0f), new Vector3(0.6f, 0.3f, 0.6f), castShadows: false);
                ShapeKit.Shape(head, "Brim", PrimitiveShape.Cylinder, surfer.HatColour, new Vector3(0f, 0.13f, 0f), new Vector3(0.86f, 0.04f, 0.86f));
                break;
            default:
                ShapeKit.Shape(head, "Crown", PrimitiveShape.Cylinder, surfer.HatColour, new Vector3(0f, 0.3f, 0f), new Vector3(0.5f, 0.26f, 0.5f), castShadows: false);
                ShapeKit.Shape(head, "Brim", PrimitiveShape.Cylinder, surfer.HatColour, new Vector3(0f, 0.18f, 0f), new Vector3(1.1f, 0.03f, 1.1f));
                // Slightly wider than the crown, 0.52 against 0.5, so the band shows round it. Its
                // colour is fixed and does not follow HatColour.
                ShapeKit.Shape(head, "Band", PrimitiveShape.Cylinder, BeachPalette.Coral, new Vector3(0f, 0.22f, 0f), new Vector3(0.52f, 0.06f, 0.52f), castShadows: false);
                break;
        }
    }

    /// <summary>Sunglasses; the trunks are the character's own shorts, bare above.</summary>
    private static GameObject Swimwear(Transform torso, Surfer surfer)
    {
        var swim = ShapeKit.Group(torso, "Swimwear", Vector3.Zero);
        // Shared centre of the glasses, so moving it shifts the lenses and the bridge together.
        var eyes = new Vector3(0f, 1.62f, 0.29f);
        ShapeKit.Shape(swim, "Glasses L", PrimitiveShape.Sphere, BeachPalette.Eye, eyes + new Vector3(-0.12f, 0f, 0f), new Vector3(0.17f, 0.12f, 0.06f), castShadows: false);
        ShapeKit.Shape(swim, "Glasses R", PrimitiveShape.Sphere, BeachPalette.Eye, eyes + new Vector3(0.12f, 0f, 0f), new Vector3(0.17f, 0.12f, 0.06f), castShadows: false);
        // The lenses sit 0.12 either side and are 0.17 wide, which leaves a gap of 0.07; the
        // bridge is 0.1 wide, so its ends sink into both.
        ShapeKit.Shape(swim, "Bridge", PrimitiveShape.Box, BeachPalette.Eye, eyes, new Vector3(0.1f, 0.03f, 0.03f), castShadows: false);
        ShapeKit.Shape(swim, "Waistband", PrimitiveShape.Capsule, BeachPalette.White, new Vector3(0f, 0.69f, 0f), new Vector3(0.64f, 0.05f, 0.52f), castShadows: false);
        // The customer arrives in street clothes, so this outfit waits hidden until the change.
        swim.GameObject.SetActive(false);
        return swim.GameObject;
    }

    /// <summary>White water round the board while surfing.</summary>
    private static GameObject Splash(Transform root)
    {
        // Hangs from the customer's root rather than the torso, so body animation does not shake
        // it. The foam runs from 0.2 in front to 1.2 behind, with the spray near its tail.
        var splash = ShapeKit.Group(root, "Splash", Vector3.Zero);
        ShapeKit.Shape(splash, "Foam", PrimitiveShape.Sphere, BeachPalette.Foam, new Vector3(0f, 0.02f, -0.5f), new Vector3(1.0f, 0.08f, 1.4f), castShadows: false);
        ShapeKit.Shape(splash, "Spray L", PrimitiveShape.Sphere, BeachPalette.Foam, new Vector3(-0.45f, 0.15f, -1.0f), new Vector3(0.3f, 0.25f, 0.3f), castShadows: false);
        ShapeKit.Shape(splash, "Spray R", PrimitiveShape.Sphere, BeachPalette.Foam, new Vector3(0.45f, 0.15f, -1.0f), new Vector3(0.3f, 0.25f, 0.3f), castShadows: false);
        // Off in the template, so a fresh copy walks in without foam at its feet.
        splash.GameObject.SetActive(false);
        return splash.GameObject;
    }
}
