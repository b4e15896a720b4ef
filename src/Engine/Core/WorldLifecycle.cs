/*
 * Decides when components receive their Awake, OnEnable, Start, OnDisable and OnDestroy calls, and
 * which of them World.Step visits each frame. Activation changes are recorded between
 * BeginActivationChange and EndActivationChange and run as a batch when the outermost pair closes.
 * Enabling queues a component for RunStarts, which calls Start and then enters it in the per-frame
 * lists. Destroyed objects wait in a queue until RunDestroys at frame end, though DestroyNow can
 * also be called directly. Handlers may re-enter this code at nearly any point, so state flags are
 * set before each call and checked again after it.
 */
namespace Shoreline.Engine;

/// <summary>
/// Drives component life cycles: creation and enabled calls when objects become active, the
/// first-active queue, the per-frame lists (kept in creation order) and frame-end destruction.
/// </summary>
internal sealed class WorldLifecycle
{
    private readonly World _world;
    /// <summary>
    /// Disabling a component does not take it out of this queue; RunStarts sorts out entries that
    /// no longer qualify.
    /// </summary>
    private readonly List<Component> _startQueue = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<GameObject> _activated = new();
    private readonly List<GameObject> _deactivated = new();
    /// <summary>
    /// Shared by nested RunActivation calls, each working only on the range it appended.
    /// </summary>
    private readonly List<Component> _batch = new();
    private readonly Stack<List<GameObject>> _spareBatches = new();
    private int _activationDepth;

    /// <summary>
    /// World.Step walks these lists by index, skipping null entries and components whose
    /// EnabledCalled is false.
    /// </summary>
    internal readonly ComponentList UpdateList = new();
    internal readonly ComponentList LateUpdateList = new();
    internal readonly ComponentList FixedUpdateList = new();

    public WorldLifecycle(World world) => _world = world;

    public int PendingDestroyCount => _destroyQueue.Count;

    public void OnComponentAdded(Component c)
    {
        var go = c.GameObject;
        // On an inactive object nothing is called yet; RunActivation wakes the component once the
        // object becomes active.
        if (!go.IsLive || !go.ActiveInHierarchy) return;
        Awake(c);
        // Checked again because Awake may have disabled or destroyed the component, or deactivated
        // its object.
        if (c.Enabled && !c.IsDestroyPending && !go.IsDestroyPending && go.ActiveInHierarchy) Enable(c);
    }

    public void OnComponentEnabledChanged(Component c)
    {
        var go = c.GameObject;
        // A component that is not yet awake is ignored here, since RunActivation reads Enabled
        // itself after waking it.
        if (!go.IsLive || !go.ActiveInHierarchy || !c.Awoken) return;
        if (c.Enabled && !c.EnabledCalled && !go.IsDestroyPending && !c.IsDestroyPending) Enable(c);
        else if (!c.Enabled && c.EnabledCalled) Disable(c);
    }

    // Activation changes are collected while flags propagate down the hierarchy, then run as one batch.
    public void BeginActivationChange() => _activationDepth++;
    public void RecordActivated(GameObject go) => _activated.Add(go);
    public void RecordDeactivated(GameObject go) => _deactivated.Add(go);

    public void EndActivationChange()
    {
        // Only the outermost End does the work: with two nested pairs the depth goes from 2 to 1
        // and returns, then from 1 to 0 and runs. Each Begin therefore needs its End.
        if (--_activationDepth > 0) return;
        if (_deactivated.Count > 0)
        {
            // Taken out first: a disable call may activate or deactivate other objects.
            var list = TakeBatch(_deactivated);
            try
            {
                for (int i = 0; i < list.Count; i++) DeactivateObject(list[i]);
            }
            finally
            {
                ReturnBatch(list);
            }
        }
        // Counted only now, because a disable handler that changed activation itself may already
        // have run the recorded activations.
        if (_activated.Count > 0)
        {
            var list = TakeBatch(_activated);
            try
            {
                RunActivation(list);
            }
            finally
            {
                ReturnBatch(list);
            }
        }
    }

    /// <summary>Moves the recorded objects into a reused list, so pooled objects going in and out allocate nothing.</summary>
    private List<GameObject> TakeBatch(List<GameObject> recorded)
    {
        // Spare lists are kept on a stack because a handler can start another batch while this one
        // is still being walked.
        var list = _spareBatches.Count > 0 ? _spareBatches.Pop() : new List<GameObject>();
        list.AddRange(recorded);
        recorded.Clear();
        return list;
    }

    private void ReturnBatch(List<GameObject> list)
    {
        // Cleared before storing so that a spare list does not keep game objects alive.
        list.Clear();
        _spareBatches.Push(list);
    }

    /// <summary>Creation for every component of the batch first, then the enabled calls.</summary>
    public void RunActivation(IReadOnlyList<GameObject> objects)
    {
        // Nested calls append behind this range and remove their own part again, so the indices
        // here stay valid. If this call holds 0 to 2 and a handler activates an object with two
        // components, those use 3 and 4.
        int start = _batch.Count;
        for (int o = 0; o < objects.Count; o++)
        {
            var go = objects[o];
            if (!go.IsLive || !go.ActiveInHierarchy) continue;
            var components = go.ComponentList;
            for (int i = 0; i < components.Count; i++) _batch.Add(components[i]);
        }
        int end = _batch.Count;
        for (int i = start; i < end; i++)
        {
            var c = _batch[i];
            // An earlier Awake in the batch may have woken, destroyed or deactivated this one, so
            // its state is read again just before the call.
            if (!c.Awoken && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) Awake(c);
        }
        for (int i = start; i < end; i++)
        {
            var c = _batch[i];
            if (c.Enabled && !c.EnabledCalled && c.Awoken && !c.IsDestroyed && !c.IsDestroyPending
                && !c.GameObject.IsDestroyPending && c.GameObject.ActiveInHierarchy) Enable(c);
        }
        _batch.RemoveRange(start, end - start);
    }

    private void DeactivateObject(GameObject go)
    {
        if (go.IsDestroyed) return;
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.EnabledCalled) Disable(c);
            // Routines stop when the object is deactivated, even for components that were already
            // disabled. Disabling a component alone does not stop them, as Disable leaves routines
            // untouched.
            c.StopAllRoutines();
        }
    }

    private void Awake(Component c)
    {
        // Set before the call so that activation triggered from inside Awake does not wake the
        // component twice; it also stays set if Awake throws.
        c.Awoken = true;
        Invoke(c, static x => x.Awake(), "creation");
    }

    private void Enable(Component c)
    {
        c.EnabledCalled = true;
        Invoke(c, static x => x.OnEnable(), "enabled");
        // OnEnable may have disabled the component again, in which case it is not queued.
        // QueuedForStart keeps one entry for a component switched off and on before RunStarts.
        if (!c.Started && !c.QueuedForStart && c.EnabledCalled)
        {
            c.QueuedForStart = true;
            _startQueue.Add(c);
        }
    }

    private void Disable(Component c)
    {
        c.EnabledCalled = false;
        Invoke(c, static x => x.OnDisable(), "disabled");
    }

    /// <summary>Step 3: first-active calls for components enabled since the last frame.</summary>
    public void RunStarts()
    {
        // The count is fixed up front. If three are queued and their Start calls enable two more,
        // those two stay in the queue until the next frame.
        int count = _startQueue.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _startQueue[i];
            // Cleared even when the entry is then skipped, so that enabling the component later
            // can queue it again.
            c.QueuedForStart = false;
            if (c.Started || c.IsDestroyed || !c.EnabledCalled) continue;
            c.Started = true;
            Invoke(c, static x => x.Start(), "first active");
            // Joining the lists only after Start means no per-frame call precedes it. As
            // World.Step runs physics before this, the first Update comes in the same frame but
            // the first FixedUpdate in a later one.
            if ((c.Hooks & ComponentHooks.Update) != 0) UpdateList.Add(c, ref c.UpdateSlot);
            if ((c.Hooks & ComponentHooks.LateUpdate) != 0) LateUpdateList.Add(c, ref c.LateUpdateSlot);
            if ((c.Hooks & ComponentHooks.FixedUpdate) != 0) FixedUpdateList.Add(c, ref c.FixedUpdateSlot);
        }
        _startQueue.RemoveRange(0, count);
    }

    public void QueueDestroy(EngineObject obj) => _destroyQueue.Add(obj);

    /// <summary>Step 8: destruction calls for everything destroyed during the frame.</summary>
    public void RunDestroys()
    {
        // Destruction handlers may destroy more; drain until empty.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var obj = _destroyQueue[i];
            // An object may be queued twice, or be destroyed along with its parent earlier in this
            // loop.
            if (obj.IsDestroyed) continue;
            if (obj is GameObject go) DestroyNow(go);
            else if (obj is Component c) DestroyComponentNow(c);
        }
        _destroyQueue.Clear();
        // Compacting waits until here, when World.Step has finished walking the lists for this
        // frame.
        UpdateList.Compact(static c => ref c.UpdateSlot);
        LateUpdateList.Compact(static c => ref c.LateUpdateSlot);
        FixedUpdateList.Compact(static c => ref c.FixedUpdateSlot);
    }

    /// <summary>Destroys an object and its children at once: disabled calls for all, then destruction calls.</summary>
    public void DestroyNow(GameObject root)
    {
        if (root.IsDestroyed) return;
        var all = new List<GameObject>();
        Collect(root, all);
        // The whole subtree is disabled before the first OnDestroy runs, so no destruction handler
        // meets a sibling or child that is still enabled from before.
        foreach (var go in all)
        {
            foreach (var c in go.ComponentList)
            {
                if (c.EnabledCalled) Disable(c);
                c.StopAllRoutines();
            }
        }
        foreach (var go in all)
        {
            foreach (var c in go.ComponentList)
            {
                // A component that never received Awake gets no OnDestroy either.
                if (c.Awoken) Invoke(c, static x => x.OnDestroy(), "destruction");
                Retire(c);
            }
        }
        root.Transform.DetachFromParentForDestroy();
        root.Scene.RemoveRoot(root);
        foreach (var go in all)
        {
            // Objects are marked only after all handlers have run, whereas Retire marks each
            // component right after its own OnDestroy.
            go.IsDestroyed = true;
            go.IsDestroyPending = false;
        }
        // Raised once for the root, not for each child.
        _world.RaiseObjectDestroyed(root);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.EnabledCalled) Disable(c);
        c.StopAllRoutines();
        if (c.Awoken) Invoke(c, static x => x.OnDestroy(), "destruction");
        Retire(c);
        // The component leaves its object's list last, after its handlers have run.
        c.GameObject.RemoveComponentEntry(c);
    }

    private void Retire(Component c)
    {
        c.IsDestroyed = true;
        c.IsDestroyPending = false;
        // Gives up the list slots at once, so a component destroyed in mid-frame gets no further
        // per-frame calls.
        UpdateList.Remove(ref c.UpdateSlot);
        LateUpdateList.Remove(ref c.LateUpdateSlot);
        FixedUpdateList.Remove(ref c.FixedUpdateSlot);
    }

    private static void Collect(GameObject go, List<GameObject> into)
    {
        // Adds the parent before its children, which sets the order of the disable and destroy
        // calls in DestroyNow.
        into.Add(go);
        foreach (var child in go.Transform.ChildList) Collect(child.GameObject, into);
    }

    public void Invoke(Component c, Action<Component> call, string what)
    {
        // A throwing handler is logged and the caller carries on, so one faulty component does not
        // stop the batch or the frame. Flags set before the call are not rolled back.
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            _world.Logger.Error($"Exception in {what} of {c.GetType().Name} on '{c.Name}': {e}", c);
        }
    }
}
