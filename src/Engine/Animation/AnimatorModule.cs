/*
 * Keeps the list of animators and steps them in AfterUpdate, all with the same frame delta. Add
 * and Remove may be called while a step is running: a removal then only blanks its slot, and the
 * blanks are swept out once the pass ends.
 */
namespace Shoreline.Engine.Animation;

/// <summary>Steps the enabled animators once per frame, after the scripts and tweens (frame step 6).</summary>
internal sealed class AnimatorModule : WorldModule
{
    private readonly List<Animator?> _animators = new();
    private bool _stepping;
    private bool _hasGaps;

    /// <summary>After the tween manager, so a tweened layer weight is in place when animators step.</summary>
    public override int Order => 100;

    public int Count => _animators.Count;

    public void Add(Animator animator) => _animators.Add(animator);

    public void Remove(Animator animator)
    {
        int i = _animators.IndexOf(animator);
        if (i < 0) return;
        if (_stepping)
        {
            // RemoveAt here would shift later entries: removing index 1 while it steps would move
            // index 2 into its place and skip it.
            _animators[i] = null;
            _hasGaps = true;
        }
        else
        {
            _animators.RemoveAt(i);
        }
    }

    protected internal override void AfterUpdate()
    {
        float dt = World.Time.DeltaTime;
        _stepping = true;
        try
        {
            // Fixed before the loop, so an animator added during the pass first steps next frame.
            int count = _animators.Count;
            for (int i = 0; i < count; i++)
            {
                var a = _animators[i];
                if (a is null) continue;
                try
                {
                    a.Step(dt);
                }
                catch (Exception e)
                {
                    // Caught per animator, so one failure doesn't stop the rest.
                    World.Logger.Error($"Exception in animator of '{a.Name}': {e}", a);
                }
            }
        }
        finally
        {
            _stepping = false;
        }
        if (_hasGaps)
        {
            _animators.RemoveAll(static a => a is null);
            _hasGaps = false;
        }
    }
}
