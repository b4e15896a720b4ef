using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Animation;

/// <summary>
/// A customer's behaviour: waits in line doing nothing of its own, and when the desk gives it its
/// turn runs its visit once through <see cref="SurferStateMachine"/>. It holds the customer's looks,
/// board points and the board and room it claimed.
/// </summary>
public sealed class Surfer_Behaviour : Component
{
    public const string SURF_STEP = "SurfStep";
    public static readonly int SURF_STEP_HASH = Animator.StringToHash(SURF_STEP);

    internal SurferStateMachine _stateMachine = new();

    internal GameObject? _waterEffect;

    /// <summary>Played where the surfer paddles out and where it comes ashore.</summary>
    [Optional] internal string _splashPlayableId = "";
    internal CharacterControllerDestination? _characterController;
    internal Actor_Reception? _customer;
    internal GameObject? _meshBeforeChange;
    internal GameObject? _meshAfterChange;
    internal Transform? _surfboardPointBeforeChange;
    internal Transform? _surfboardPointAfterChange;
    internal Transform? _surfboardStandPoint;
    internal ObjectJumpTweenSettings _surfboardPickTweenSettings = new();
    internal Animator? _animator;
    internal CharacterAnimationController? _animationController;

    /// <summary>Splash shown while surfing.</summary>
    public GameObject? WaterEffect => _waterEffect;

    public void Splash()
    {
        if (!string.IsNullOrEmpty(_splashPlayableId)) PlayableManager.GetPool(_splashPlayableId)?.PlayAtPosition(Transform.Position);
    }
    public CharacterControllerDestination? CharacterController => _characterController;
    public Actor_Reception? Customer => _customer;
    /// <summary>The customer in street clothes.</summary>
    public GameObject? MeshBeforeChange => _meshBeforeChange;
    /// <summary>The customer in swimwear, from the end of changing.</summary>
    public GameObject? MeshAfterChange => _meshAfterChange;
    /// <summary>Where the board is held while dressed.</summary>
    public Transform? SurfboardPointBeforeChange => _surfboardPointBeforeChange;
    /// <summary>Where the board is held after changing and after surfing.</summary>
    public Transform? SurfboardPointAfterChange => _surfboardPointAfterChange;
    /// <summary>Where the board sits while the customer rides it.</summary>
    public Transform? SurfboardStandPoint => _surfboardStandPoint;
    public ObjectJumpTweenSettings SurfboardPickTweenSettings => _surfboardPickTweenSettings;
    /// <summary>Receives "SurfStep": 1 lying on the board, 2 standing up, 3 back on the shore.</summary>
    public Animator? Animator => _animator;
    public CharacterAnimationController? AnimationController => _animationController;

    [field: NonSerialized] public ItemObject? ChosenSurfboard { get; set; }
    [field: NonSerialized] public ChangingRoom? ChosenChangingRoom { get; set; }

    [NonSerialized] private Action? _begin;
    [NonSerialized] private bool _initialized;

    public SurferStateMachine StateMachine => _stateMachine;

    /// <summary>Starts the visit at its first state; runs when the desk gives the customer its turn.</summary>
    public void Begin() => _stateMachine.Enter();

    /// <summary>Writes the "SurfStep" animator value.</summary>
    public void SetSurfStep(int step)
    {
        if (Animator is not null && Animator.HasParameter(SURF_STEP_HASH)) Animator.SetInteger(SURF_STEP_HASH, step);
    }

    protected override void OnEnable() => DressForArrival();

    protected override void Start()
    {
        _customer ??= GetComponent<Actor_Reception>();
        _characterController ??= GetComponent<CharacterControllerDestination>();
        foreach (var state in _stateMachine._stateArray)
            if (state is BaseSurferState { _surferBehaviour: null } surferState) surferState._surferBehaviour = this;
        _stateMachine.Initialize(null);
        _initialized = true;
        if (Customer is null)
        {
            Log.Error($"{nameof(Surfer_Behaviour)} on '{Name}' has no customer; it never gets a turn.", this);
            return;
        }
        _begin = Begin;
        Customer.BeganAct += _begin;
    }

    protected override void Update() => _stateMachine.Tick();

    protected override void OnDisable()
    {
        if (_initialized) _stateMachine.Exit();
    }

    protected override void OnDestroy()
    {
        if (Customer is not null && _begin is not null) Customer.BeganAct -= _begin;
    }

    /// <summary>A customer coming to the beach (again) wears street clothes and has claimed nothing.</summary>
    private void DressForArrival()
    {
        ChosenSurfboard = null;
        ChosenChangingRoom = null;
        MeshBeforeChange?.SetActive(true);
        MeshAfterChange?.SetActive(false);
        WaterEffect?.SetActive(false);
        SetSurfStep(0);
    }
}
