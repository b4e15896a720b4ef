/*
 * Checks the two components that turn footfalls into sounds, one with a pitch for each foot and
 * one tied to a water effect. Observer builds a walker whose LeftStep and RightStep the tests call
 * by hand; the component on the same object responds by playing through AudioManager, and the
 * fixture's voices show what was heard.
 */
using Shoreline.Engine;
using Shoreline.Engine.Animation;

namespace Shoreline.Game.Tests.Effects;

public class StepSoundsTests
{
    private static CharacterStepObserver Observer()
    {
        var go = new GameObject("walker");
        go.AddComponent<Animator>();
        return go.AddComponent<CharacterStepObserver>();
    }

    [Fact]
    public void Each_footfall_sounds_a_step_the_feet_a_little_apart()
    {
        var f = AudioFixture.Create();
        var steps = Observer();
        steps.GameObject.AddComponent<FootstepSounds>(s =>
        {
            s._stepObserver = steps;
            s._stepSoundId = AudioFixture.Pop;
            s._leftPitch = 1f;
            s._rightPitch = 0.9f;
        });
        steps.LeftStep();
        steps.RightStep();
        steps.LeftStep();
        // No world step comes before this, so the sounds must start within the step calls
        // themselves.
        Assert.Equal([1f, 0.9f, 1f], f.Voices(AudioFixture.PopClip).Select(v => v.Started.Pitch));
    }

    [Fact]
    public void Footsteps_are_quiet_while_wading_and_where_no_audio_runs()
    {
        var f = AudioFixture.Create();
        var steps = Observer();
        var wading = new GameObject("wading");
        steps.GameObject.AddComponent<FootstepSounds>(s =>
        {
            s._stepObserver = steps;
            s._stepSoundId = AudioFixture.Pop;
            s._silentWhileActive = wading;
        });
        steps.LeftStep();
        // A new object is active, so the wading marker silences this step.
        Assert.Empty(f.Voices(AudioFixture.PopClip));

        EngineObject.Destroy(f.Manager.GameObject);
        // Wading ends here, which leaves the destroyed manager as the reason for the silence that
        // follows.
        wading.SetActive(false);
        f.World.Step(frames: 1);
        steps.RightStep();
        Assert.Empty(f.Voices(AudioFixture.PopClip));
        Assert.DoesNotContain(f.World.Logger.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Water_steps_sound_only_while_the_water_effect_shows()
    {
        var f = AudioFixture.Create();
        var steps = Observer();
        var water = new GameObject("water effect");
        var splashes = steps.GameObject.AddComponent<WaterStepSounds>(s =>
        {
            s._waterEffectObject = water;
            s._stepSoundId = AudioFixture.Pop;
            s._stepObserver = steps;
        });
        steps.LeftStep();
        steps.RightStep();
        water.SetActive(false);
        steps.LeftStep();
        splashes.Step();
        // Both voices come from the first two steps; with the water hidden, neither the footfall
        // nor the direct Step call adds one.
        Assert.Equal(2, f.Voices(AudioFixture.PopClip).Count);

        splashes.Enabled = false;
        // The water shows again, so the unchanged count below is due to the component being
        // disabled.
        water.SetActive(true);
        steps.LeftStep();
        Assert.Equal(2, f.Voices(AudioFixture.PopClip).Count);
    }
}
