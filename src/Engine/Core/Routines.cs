/*
 * Runs enumerator-based routines step by step across frames and physics steps. Starting a routine
 * runs its body at once up to its first wait; later passes test what each routine waits for and
 * advance those that are ready. Each routine keeps a stack of nested enumerators, its last yielded
 * object and any deadline, while the wait instructions only describe the condition. Stopping
 * merely marks a routine, and the list is cleaned at the end of a pass, so indexes stay valid
 * while bodies run.
 */
using System.Collections;

namespace Shoreline.Engine;

/// <summary>A running timed routine. Yield null (next frame), a <see cref="Wait"/> instruction, another routine or a nested enumerator.</summary>
public sealed class Routine
{
    /// <summary>
    /// Shared routine that has already ended: another routine yielding it continues at the next
    /// frame pass.
    /// </summary>
    internal static readonly Routine Finished = new() { IsRunning = false };

    internal Component? Owner;
    /// <summary>
    /// The top enumerator is the one being stepped; those below are its callers, each paused until
    /// the one above it ends.
    /// </summary>
    internal readonly Stack<IEnumerator> Stack = new(2);
    /// <summary>
    /// The object last yielded; null means waiting for the next frame.
    /// </summary>
    internal object? Waiting;
    /// <summary>
    /// Deadline on the world's Time or UnscaledTime clock, depending on which instruction is in
    /// Waiting; meaningless for other waits.
    /// </summary>
    internal double WaitUntilTime;

    /// <summary>Frames begun when the routine last yielded; a frame wait resumes only in a later frame.</summary>
    internal int YieldedAt;

    public bool IsRunning { get; internal set; } = true;
}

/// <summary>What a routine may yield besides null.</summary>
public abstract class YieldInstruction
{
}

/// <summary>
/// FixedStep can be one shared instance because it has no state; the others carry their own
/// duration or condition.
/// </summary>
public static class Wait
{
    /// <summary>Resume after the next physics step.</summary>
    public static readonly YieldInstruction FixedStep = new WaitForFixedStep();

    public static YieldInstruction Seconds(float seconds) => new WaitForSeconds(seconds);
    public static YieldInstruction RealSeconds(float seconds) => new WaitForRealSeconds(seconds);
    public static YieldInstruction Until(Func<bool> condition) => new WaitUntil(condition);
    public static YieldInstruction While(Func<bool> condition) => new WaitWhile(condition);
}

/// <summary>Waits the given seconds of game time. Reusable: the clock starts when it is yielded.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>
/// Counts on UnscaledTime, where WaitForSeconds counts on Time.
/// </summary>
public sealed class WaitForRealSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; set; } = seconds;
}

public sealed class WaitForFixedStep : YieldInstruction
{
}

/// <summary>
/// The condition is tested in frame passes, not at the moment of the yield, so even a condition
/// that is already true waits for a pass.
/// </summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public Func<bool> Condition { get; } = condition;
}

public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Runs every routine of the world, in start order.</summary>
internal sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Routine> _routines = new();
    /// <summary>
    /// Tells the next pass that the list holds stopped routines to remove.
    /// </summary>
    private bool _anyStopped;

    public RoutineScheduler(World world) => _world = world;

    /// <summary>
    /// Includes stopped routines that have not been swept yet.
    /// </summary>
    public int Count => _routines.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine();
        r.Owner = owner;
        r.IsRunning = true;
        r.Stack.Push(body);
        // Counted and listed before the first step, because the body may end or fail inside
        // Advance and Stop then takes the count back. Routines the body starts also land behind
        // this one, which keeps start order. The returned routine may already have finished.
        owner.RoutineCount++;
        _routines.Add(r);
        Advance(r);
        return r;
    }

    public void Stop(Routine r)
    {
        // A second stop must not lower the owner's RoutineCount again.
        if (!r.IsRunning) return;
        r.IsRunning = false;
        r.Stack.Clear();
        r.Waiting = null;
        if (r.Owner is not null) r.Owner.RoutineCount--;
        _anyStopped = true;
    }

    public void StopAll(Component owner)
    {
        // Stop only marks and never removes from the list, so this enumeration stays valid.
        foreach (var r in _routines)
            if (r.Owner == owner) Stop(r);
    }

    /// <summary>Resumes routines waiting for a frame, for time or for a condition.</summary>
    public void ResumeFrame() => Resume(fixedStep: false);

    /// <summary>Resumes routines waiting for the physics step that just ran.</summary>
    public void ResumeFixed() => Resume(fixedStep: true);

    private void Resume(bool fixedStep)
    {
        // Routines started during this pass are added past this count; Start has already run their
        // first step, so they wait for a later pass.
        int count = _routines.Count;
        var time = _world.Time;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning) continue;
            // A physics pass wakes only fixed-step waits, and a frame pass wakes the rest. A
            // routine that yielded null in frame 7 is ready once FramesBegun reaches 8. The 1e-9
            // absorbs rounding in summed times. A routine waiting for another resumes in the same
            // pass if the other ended earlier in the list, else in the next one. Unknown yielded
            // objects wait one frame.
            bool ready = r.Waiting switch
            {
                null => !fixedStep && time.FramesBegun > r.YieldedAt,
                WaitForFixedStep => fixedStep,
                WaitForSeconds => !fixedStep && time.Time + 1e-9 >= r.WaitUntilTime,
                WaitForRealSeconds => !fixedStep && time.UnscaledTime + 1e-9 >= r.WaitUntilTime,
                WaitUntil u => !fixedStep && Check(r, u.Condition, true),
                WaitWhile w => !fixedStep && Check(r, w.Condition, false),
                Routine other => !fixedStep && !other.IsRunning,
                _ => !fixedStep && time.FramesBegun > r.YieldedAt,
            };
            if (ready) Advance(r);
        }
        if (_anyStopped) Sweep();
    }

    /// <summary>
    /// A condition that throws ends only its own routine; false then keeps Resume from advancing
    /// it.
    /// </summary>
    private bool Check(Routine r, Func<bool> condition, bool expected)
    {
        try
        {
            return condition() == expected;
        }
        catch (Exception e)
        {
            _world.Logger.Error($"Exception in a routine's wait condition on '{r.Owner?.Name}': {e}", r.Owner);
            Stop(r);
            return false;
        }
    }

    /// <summary>
    /// Steps the routine until it waits, ends or is stopped. An exception in a nested enumerator
    /// ends the whole routine; its parents do not see it.
    /// </summary>
    private void Advance(Routine r)
    {
        while (r.IsRunning)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                _world.Logger.Error($"Exception in a routine of {r.Owner?.GetType().Name} on '{r.Owner?.Name}': {e}", r.Owner);
                Stop(r);
                return;
            }
            if (!r.IsRunning) return; // stopped from inside its own step
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    Stop(r);
                    return;
                }
                continue; // the parent enumerator continues in the same frame
            }
            var yielded = top.Current;
            switch (yielded)
            {
                case IEnumerator nested:
                    // The loop goes straight on with the nested enumerator, so nesting by itself
                    // costs no frame.
                    r.Stack.Push(nested);
                    continue;
                case WaitForSeconds s:
                    // The deadline is kept in the routine, not in the instruction, so several
                    // routines can share one instruction. At time 10 with 0.5 seconds it is 10.5.
                    r.WaitUntilTime = _world.Time.Time + s.Seconds;
                    break;
                case WaitForRealSeconds rs:
                    r.WaitUntilTime = _world.Time.UnscaledTime + rs.Seconds;
                    break;
            }
            r.Waiting = yielded;
            r.YieldedAt = _world.Time.FramesBegun;
            return;
        }
    }

    private void Sweep()
    {
        _anyStopped = false;
        // Walks backwards so that removing an entry does not shift those still to be checked.
        for (int i = _routines.Count - 1; i >= 0; i--)
        {
            var r = _routines[i];
            if (r.IsRunning) continue;
            _routines.RemoveAt(i);
            // Cleared so that a routine handle kept by someone does not hold on to the component.
            r.Owner = null;
        }
    }
}
