namespace Shoreline.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/>: holds this object's parameter values, the current
/// state of every layer with its normalized time, the layer weights, and fires clip events. Stepped
/// by game time once per frame while enabled. Renderers pose characters from what it exposes.
/// </summary>
public sealed class Animator : Component
{
    internal AnimatorController? _controller;
    internal float _speed = 1f;

    [NonSerialized] private AnimatorController? _bound;
    [NonSerialized] private int _boundRevision;
    [NonSerialized] private ParameterValue[] _values = [];
    [NonSerialized] private LayerPlayback[] _layers = [];

    // Bumped on every state change, so an event loop notices a handler that changed the state.
    [NonSerialized] private int _epoch;

    /// <summary>A clip event was reached ("Step", "Hit"): once per loop, also when a frame jumps past it.</summary>
    public event Action<AnimatorEvent>? EventFired;

    /// <summary>The controller played; setting it starts every layer over in its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Bind();
        }
    }

    /// <summary>Playback speed of every layer.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value;
    }

    /// <summary>A stable id for a parameter or state name (the same in every run).</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        unchecked
        {
            uint hash = 2166136261;
            foreach (char c in name) hash = (hash ^ c) * 16777619;
            return (int)hash;
        }
    }

    private struct ParameterValue
    {
        public float Float;
        public int Int;
        public bool Bool;
    }

    private struct LayerPlayback
    {
        public int State;
        public double Time;
        public float Weight;
        public bool Fresh;

        // The state a transition fades out of (-1 for none), its time, and the fade's progress.
        public int FadeState;
        public double FadeTime;
        public float FadeElapsed;
        public float FadeDuration;

        public readonly bool Fading => FadeState >= 0;
        public readonly float Blend => Fading ? MathUtil.Clamp01(FadeElapsed / FadeDuration) : 1f;
    }

    // ---- Parameters ---------------------------------------------------------------------------

    public int ParameterCount => Prepared()?.ParameterList.Count ?? 0;
    public AnimatorParameter GetParameter(int index) => Prepared()!.ParameterList[index];
    public bool HasParameter(int hash) => Prepared()?.IndexOfParameter(hash) >= 0;

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);
    public void SetFloat(int hash, float value) => SetFloat(hash, value, null);
    public float GetFloat(string name) => GetFloat(StringToHash(name), name);
    public float GetFloat(int hash) => GetFloat(hash, null);

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);
    public void SetInteger(int hash, int value) => SetInteger(hash, value, null);
    public int GetInteger(string name) => GetInteger(StringToHash(name), name);
    public int GetInteger(int hash) => GetInteger(hash, null);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value, name);
    public void SetBool(int hash, bool value) => SetBool(hash, value, null);

    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool GetBool(string name) => GetBool(StringToHash(name), name);
    public bool GetBool(int hash) => GetBool(hash, null);

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => SetTriggerValue(StringToHash(name), true, name);
    public void SetTrigger(int hash) => SetTriggerValue(hash, true, null);
    public void ResetTrigger(string name) => SetTriggerValue(StringToHash(name), false, name);
    public void ResetTrigger(int hash) => SetTriggerValue(hash, false, null);

    private void SetFloat(int hash, float value, string? name)
    {
        int i = Find(hash, name, AnimatorParameterType.Float);
        if (i >= 0) _values[i].Float = value;
    }

    private float GetFloat(int hash, string? name)
    {
        int i = Find(hash, name, AnimatorParameterType.Float);
        return i >= 0 ? _values[i].Float : 0f;
    }

    private void SetInteger(int hash, int value, string? name)
    {
        int i = Find(hash, name, AnimatorParameterType.Int);
        if (i >= 0) _values[i].Int = value;
    }

    private int GetInteger(int hash, string? name)
    {
        int i = Find(hash, name, AnimatorParameterType.Int);
        return i >= 0 ? _values[i].Int : 0;
    }

    private void SetBool(int hash, bool value, string? name)
    {
        int i = Find(hash, name, AnimatorParameterType.Bool);
        if (i >= 0) _values[i].Bool = value;
    }

    private bool GetBool(int hash, string? name)
    {
        int i = Find(hash, name, AnimatorParameterType.Bool, AnimatorParameterType.Trigger);
        return i >= 0 && _values[i].Bool;
    }

    private void SetTriggerValue(int hash, bool value, string? name)
    {
        int i = Find(hash, name, AnimatorParameterType.Trigger);
        if (i >= 0) _values[i].Bool = value;
    }

    /// <summary>The parameter's index if it exists with an accepted type; otherwise logs a warning and returns -1.</summary>
    private int Find(int hash, string? name, AnimatorParameterType type, AnimatorParameterType alsoAccepted = (AnimatorParameterType)(-1))
    {
        var controller = Prepared();
        int i = controller?.IndexOfParameter(hash) ?? -1;
        if (i < 0)
        {
            World.Logger.Warning($"Animator on '{Name}': no parameter '{name ?? hash.ToString()}'.", this);
            return -1;
        }
        var actual = controller!.ParameterList[i].Type;
        if (actual != type && actual != alsoAccepted)
        {
            World.Logger.Warning($"Animator on '{Name}': parameter '{controller.ParameterList[i].Name}' is a {actual}, not a {type}.", this);
            return -1;
        }
        return i;
    }

    // ---- Layers and states --------------------------------------------------------------------

    public int LayerCount => Prepared()?.LayerList.Count ?? 0;

    public string GetLayerName(int layer) => Prepared()!.LayerList[layer].Name;

    public int GetLayerIndex(string name)
    {
        var controller = Prepared();
        if (controller is null) return -1;
        for (int i = 0; i < controller.LayerList.Count; i++)
            if (controller.LayerList[i].Name == name) return i;
        return -1;
    }

    public float GetLayerWeight(int layer) => ValidLayer(layer) ? _layers[layer].Weight : 0f;

    /// <summary>How much the layer counts when posing, 0 to 1. Its states play on at any weight.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (ValidLayer(layer)) _layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>The layer's current state and progress; the default value when nothing plays.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        if (!ValidLayer(layer) || _bound!.LayerList[layer].StateList.Count == 0) return default;
        ref var p = ref _layers[layer];
        return new AnimatorStateInfo(layer, _bound.LayerList[layer].StateList[p.State], p.Time, p.Weight);
    }

    /// <summary>Whether the layer is fading from one state into its current one.</summary>
    public bool IsInTransition(int layer) => ValidLayer(layer) && _layers[layer].Fading;

    /// <summary>How much the current state shows against the state it fades from, 0 to 1; 1 when no transition runs.</summary>
    public float GetTransitionWeight(int layer) => ValidLayer(layer) ? _layers[layer].Blend : 1f;

    /// <summary>The state a transition is fading out of; the default value when no transition runs.</summary>
    public AnimatorStateInfo GetFadingStateInfo(int layer)
    {
        if (!ValidLayer(layer) || !_layers[layer].Fading) return default;
        ref var p = ref _layers[layer];
        return new AnimatorStateInfo(layer, _bound!.LayerList[layer].StateList[p.FadeState], p.FadeTime, p.Weight);
    }

    /// <summary>Switches the layer to a state at once, at <paramref name="normalizedTime"/>.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f) => Play(StringToHash(stateName), layer, normalizedTime, 0f, stateName);

    public void Play(int stateHash, int layer = 0, float normalizedTime = 0f) => Play(stateHash, layer, normalizedTime, 0f, null);

    /// <summary>Fades the layer into a state over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration, int layer = 0) => Play(StringToHash(stateName), layer, 0f, duration, stateName);

    private void Play(int stateHash, int layer, float normalizedTime, float fade, string? name)
    {
        if (!ValidLayer(layer)) return;
        int state = _bound!.LayerList[layer].IndexOfState(stateHash);
        if (state < 0)
        {
            World.Logger.Warning($"Animator on '{Name}': layer {layer} has no state '{name ?? stateHash.ToString()}'.", this);
            return;
        }
        Enter(layer, state, MathF.Max(0f, normalizedTime), fade);
    }

    private bool ValidLayer(int layer)
    {
        var controller = Prepared();
        if (controller is not null && (uint)layer < (uint)controller.LayerList.Count) return true;
        World.Logger.Warning($"Animator on '{Name}': no layer {layer}.", this);
        return false;
    }

    /// <summary>
    /// Makes <paramref name="state"/> current, fading from the state that was over <paramref name="fade"/>
    /// seconds. Turning back to the state a fade is leaving picks it up where it is, at the weight it has.
    /// </summary>
    private void Enter(int layer, int state, double time, float fade)
    {
        ref var p = ref _layers[layer];
        _epoch++;
        if (fade > 0f && p.State != state)
        {
            if (p.Fading && p.FadeState == state)
            {
                float shown = p.Blend;
                (p.State, p.FadeState) = (p.FadeState, p.State);
                (p.Time, p.FadeTime) = (p.FadeTime, p.Time);
                p.FadeDuration = fade;
                p.FadeElapsed = (1f - shown) * fade;
                p.Fresh = false;
                return;
            }
            p.FadeState = p.State;
            p.FadeTime = p.Time;
            p.FadeDuration = fade;
            p.FadeElapsed = 0f;
        }
        else
        {
            p.FadeState = -1;
        }
        p.State = state;
        p.Time = time;
        p.Fresh = true;
    }

    // ---- Stepping -----------------------------------------------------------------------------

    protected internal override void OnEnable() => World.GetModule<AnimatorModule>().Add(this);

    protected internal override void OnDisable() => World.GetModule<AnimatorModule>().Remove(this);

    /// <summary>One frame: every layer plays on (firing the events it passes), then takes the first rule that applies.</summary>
    internal void Step(float deltaTime)
    {
        var controller = Prepared();
        if (controller is null) return;
        for (int layer = 0; layer < _layers.Length; layer++)
        {
            if (controller.LayerList[layer].StateList.Count == 0) continue;
            PlayOn(layer, deltaTime);
            if (_bound != controller) return;
            TakeTransition(layer);
        }
    }

    private void PlayOn(int layer, float deltaTime)
    {
        var state = _bound!.LayerList[layer].StateList[_layers[layer].State];
        ref var p = ref _layers[layer];
        double from = p.Time;
        double to = state.Length > 0f ? from + deltaTime * SpeedOf(state) / state.Length : 1d;
        if (!state.Loop) to = Math.Min(to, 1d);
        to = Math.Max(0d, to);
        bool fresh = p.Fresh;
        p.Fresh = false;
        p.Time = to;
        if (p.Fading) FadeOn(ref p, layer, deltaTime);
        if (state.EventList.Count > 0 && (to > from || fresh)) FireEvents(layer, state, from, to, fresh);
    }

    /// <summary>The state being faded out plays on silently (its events are not fired) until the fade ends.</summary>
    private void FadeOn(ref LayerPlayback p, int layer, float deltaTime)
    {
        p.FadeElapsed += deltaTime;
        if (p.FadeElapsed >= p.FadeDuration)
        {
            p.FadeState = -1;
            return;
        }
        var fading = _bound!.LayerList[layer].StateList[p.FadeState];
        double time = fading.Length > 0f ? p.FadeTime + deltaTime * SpeedOf(fading) / fading.Length : 1d;
        if (!fading.Loop) time = Math.Min(time, 1d);
        p.FadeTime = Math.Max(0d, time);
    }

    private float SpeedOf(AnimatorState state)
    {
        float speed = _speed * state.Speed;
        if (state.SpeedParameterIndex >= 0) speed *= _values[state.SpeedParameterIndex].Float;
        return speed;
    }

    /// <summary>Fires the events in (from, to] (including <paramref name="from"/> itself right after entering), loop by loop.</summary>
    private void FireEvents(int layer, AnimatorState state, double from, double to, bool fresh)
    {
        int epoch = _epoch;
        var events = state.EventList;
        int firstLoop = (int)Math.Floor(from);
        int lastLoop = state.Loop ? (int)Math.Floor(to) : 0;
        for (int loop = firstLoop; loop <= lastLoop; loop++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                double at = loop + (double)events[i].NormalizedTime;
                bool reached = at > from || (fresh && at == from);
                if (!reached || at > to) continue;
                EventFired?.Invoke(new AnimatorEvent(events[i].Name, layer, state.Name, events[i].Parameter));
                if (_epoch != epoch) return;
            }
        }
    }

    private void TakeTransition(int layer)
    {
        var rules = _bound!.LayerList[layer].TransitionList;
        ref var p = ref _layers[layer];
        for (int i = 0; i < rules.Count; i++)
        {
            var rule = rules[i];
            if (!rule.IsValid) continue;
            if (rule.FromIndex >= 0 ? rule.FromIndex != p.State : rule.ToIndex == p.State) continue;
            if (rule.ExitTime is float exit && p.Time < exit) continue;
            if (!Holds(rule)) continue;
            ConsumeTriggers(rule);
            Enter(layer, rule.ToIndex, 0d, rule.Duration);
            return;
        }
    }

    private bool Holds(AnimatorTransition rule)
    {
        var conditions = rule.ConditionList;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            int index = rule.ParameterIndices[i];
            ref var v = ref _values[index];
            bool isFloat = _bound!.ParameterList[index].Type == AnimatorParameterType.Float;
            bool ok = c.Mode switch
            {
                AnimatorConditionMode.If => v.Bool,
                AnimatorConditionMode.IfNot => !v.Bool,
                AnimatorConditionMode.Greater => isFloat ? v.Float > c.Threshold : v.Int > c.Threshold,
                AnimatorConditionMode.Less => isFloat ? v.Float < c.Threshold : v.Int < c.Threshold,
                AnimatorConditionMode.Equals => v.Int == (int)c.Threshold,
                _ => v.Int != (int)c.Threshold,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void ConsumeTriggers(AnimatorTransition rule)
    {
        foreach (int index in rule.ParameterIndices)
            if (_bound!.ParameterList[index].Type == AnimatorParameterType.Trigger) _values[index].Bool = false;
    }

    /// <summary>The controller, bound and prepared; rebinds when it was swapped or edited.</summary>
    private AnimatorController? Prepared()
    {
        if (_bound != _controller || (_bound is not null && _boundRevision != _bound.Revision)) Bind();
        return _bound;
    }

    private void Bind()
    {
        _bound = _controller;
        _epoch++;
        if (_bound is null)
        {
            _values = [];
            _layers = [];
            return;
        }
        // Set up before it is added to an object (content wiring), it logs through the current world.
        _bound.Prepare(IsAttached ? World.Logger : Log.Target);
        _boundRevision = _bound.Revision;
        var parameters = _bound.ParameterList;
        _values = new ParameterValue[parameters.Count];
        for (int i = 0; i < parameters.Count; i++)
            _values[i] = new ParameterValue { Float = parameters[i].DefaultFloat, Int = parameters[i].DefaultInt, Bool = parameters[i].DefaultBool };
        var layers = _bound.LayerList;
        _layers = new LayerPlayback[layers.Count];
        for (int i = 0; i < layers.Count; i++)
            _layers[i] = new LayerPlayback { State = 0, Time = 0, Weight = layers[i].DefaultWeight, Fresh = true, FadeState = -1 };
    }
}
