/*
 * Collects parameters and layers through chainable calls, then turns the names used by states and
 * rules into list indices the first time an Animator binds. Each addition raises Revision and
 * clears the prepared flag; an Animator that sees a different Revision binds again, which calls
 * Prepare. The resolved indices are stored on the states and rules themselves, so all animators
 * playing the controller share them, while parameter values stay in each Animator.
 */
namespace Shoreline.Engine.Animation;

/// <summary>
/// The shared description of an animation state machine: parameters, layers, states, transition
/// rules and clip events. Many animators play one controller; each keeps its own parameter values.
/// </summary>
public sealed class AnimatorController : DataAsset
{
    internal readonly List<AnimatorParameter> ParameterList = new();
    internal readonly List<AnimatorLayer> LayerList = new();
    /// <summary>
    /// Maps a name hash to a position in ParameterList; Add only appends, so stored positions stay
    /// valid.
    /// </summary>
    private readonly Dictionary<int, int> _parameterByHash = new();
    private bool _prepared;

    public IReadOnlyList<AnimatorParameter> Parameters => ParameterList;
    public IReadOnlyList<AnimatorLayer> Layers => LayerList;

    /// <summary>Bumped by every change, so animators playing it start over with the new description.</summary>
    internal int Revision { get; private set; }

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => Add(name, AnimatorParameterType.Float, defaultValue, 0, false);
    public AnimatorController AddInt(string name, int defaultValue = 0) => Add(name, AnimatorParameterType.Int, 0f, defaultValue, false);
    public AnimatorController AddBool(string name, bool defaultValue = false) => Add(name, AnimatorParameterType.Bool, 0f, 0, defaultValue);
    public AnimatorController AddTrigger(string name) => Add(name, AnimatorParameterType.Trigger, 0f, 0, false);

    /// <summary>Adds a layer; the first is the base layer.</summary>
    public AnimatorLayer AddLayer(string name, float defaultWeight = 1f)
    {
        var layer = new AnimatorLayer(this, name, defaultWeight);
        LayerList.Add(layer);
        Touch();
        return layer;
    }

    /// <summary>Index of the parameter with this name hash, or -1.</summary>
    public int IndexOfParameter(int hash) => _parameterByHash.TryGetValue(hash, out var i) ? i : -1;

    private AnimatorController Add(string name, AnimatorParameterType type, float f, int i, bool b)
    {
        var parameter = new AnimatorParameter(name, type, f, i, b);
        // The count before the append is the index the new parameter will get: 0 for the first, 1
        // for the second. Testing before the append leaves both collections unchanged when it
        // throws. Different names with equal hashes are refused too.
        if (!_parameterByHash.TryAdd(parameter.Hash, ParameterList.Count))
            throw new ArgumentException($"Animator controller '{Name}' already has a parameter '{name}'.", nameof(name));
        ParameterList.Add(parameter);
        Touch();
        return this;
    }

    /// <summary>
    /// Call after changing the description: the new Revision makes each Animator rebind on its next
    /// use, resetting its parameter values and layers to their defaults.
    /// </summary>
    internal void Touch()
    {
        Revision++;
        _prepared = false;
    }

    /// <summary>Resolves the names the rules use; a rule naming something missing is logged and left out.</summary>
    internal void Prepare(Logger logger)
    {
        // Later animators binding an unchanged controller stop here, so a bad rule is logged once
        // per change, to the first caller's logger.
        if (_prepared) return;
        _prepared = true;
        foreach (var layer in LayerList)
        {
            foreach (var state in layer.StateList) state.SpeedParameterIndex = ResolveSpeed(state, logger);
            foreach (var rule in layer.TransitionList) Resolve(layer, rule, logger);
        }
    }

    private int ResolveSpeed(AnimatorState state, Logger logger)
    {
        // With -1, Animator.SpeedOf multiplies in no parameter value.
        if (state.SpeedParameter is null) return -1;
        int index = IndexOfParameter(Animator.StringToHash(state.SpeedParameter));
        if (index >= 0 && ParameterList[index].Type == AnimatorParameterType.Float) return index;
        logger.Error($"Animator controller '{Name}': state '{state.Name}' speed parameter '{state.SpeedParameter}' is not a float parameter; ignored.");
        return -1;
    }

    private void Resolve(AnimatorLayer layer, AnimatorTransition rule, Logger logger)
    {
        // Stays false on every early return, so Animator.TakeTransition skips the rule and never
        // reads its half-filled indices.
        rule.IsValid = false;
        // A null From also gives -1, which TakeTransition reads as any state except the target;
        // the check below therefore tests From itself to tell that from a missing name.
        rule.FromIndex = rule.From is null ? -1 : layer.IndexOfState(Animator.StringToHash(rule.From));
        rule.ToIndex = layer.IndexOfState(Animator.StringToHash(rule.To));
        if ((rule.From is not null && rule.FromIndex < 0) || rule.ToIndex < 0)
        {
            logger.Error($"Animator controller '{Name}': transition {rule} in layer '{layer.Name}' names a missing state; ignored.");
            return;
        }
        var conditions = rule.ConditionList;
        // Slot i belongs to condition i, the pairing Animator.Holds relies on.
        if (rule.ParameterIndices.Length != conditions.Count) rule.ParameterIndices = new int[conditions.Count];
        for (int i = 0; i < conditions.Count; i++)
        {
            int index = IndexOfParameter(Animator.StringToHash(conditions[i].Parameter));
            if (index < 0 || !conditions[i].Fits(ParameterList[index].Type))
            {
                logger.Error($"Animator controller '{Name}': transition {rule} in layer '{layer.Name}' tests '{conditions[i].Parameter}' with {conditions[i].Mode}, which does not fit a parameter; ignored.");
                return;
            }
            rule.ParameterIndices[i] = index;
        }
        rule.IsValid = true;
    }
}
