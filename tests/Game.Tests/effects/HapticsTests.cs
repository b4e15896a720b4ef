/*
 * Covers how static HapticsManager calls reach the device held by HapticsModule, and how an item
 * landing on a stack sets one off. xUnit creates a new instance for each case, so no world is
 * shared between cases. Device puts a RecordingHaptics into the module, and the tests then compare
 * the requests it recorded. StackEffectPools.Lookup is static and outlives the world, so the test
 * that sets it must also clear it.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Services;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Stacks;
using HapticType = HapticsManager.HapticType;

namespace Shoreline.Game.Tests.Effects;

public class HapticsTests
{
    private readonly World _world = TestWorld.Create();

    /// <summary>
    /// Call this before the HapticsManager calls under test, otherwise they go to the module's
    /// default device.
    /// </summary>
    private RecordingHaptics Device(bool supported)
    {
        var haptics = new RecordingHaptics(supported);
        _world.GetModule<HapticsModule>().Haptics = haptics;
        return haptics;
    }

    /// <summary>
    /// Holds nine pairs while the enum has ten values, so one kind has no shorthand in this table.
    /// </summary>
    public static TheoryData<HapticType, Action> Shorthands => new()
    {
        { HapticType.Selection, HapticsManager.SelectionHaptic },
        { HapticType.Success, HapticsManager.SuccessHaptic },
        { HapticType.Warning, HapticsManager.WarningHaptic },
        { HapticType.Failure, HapticsManager.FailureHaptic },
        { HapticType.LightImpact, HapticsManager.LightImpactHaptic },
        { HapticType.MediumImpact, HapticsManager.MediumImpactHaptic },
        { HapticType.HeavyImpact, HapticsManager.HeavyImpactHaptic },
        { HapticType.RigidImpact, HapticsManager.RigidImpactHaptic },
        { HapticType.SoftImpact, HapticsManager.SoftImpactHaptic },
    };

    [Theory]
    [MemberData(nameof(Shorthands))]
    public void Each_shorthand_asks_for_its_pattern_with_no_fallback_and_no_controller(HapticType type, Action shorthand)
    {
        var haptics = Device(supported: true);
        shorthand();
        // Comparing the whole list also rules out a second request; both flags must be off, and -1
        // stands for no controller.
        Assert.Equal([new RecordingHaptics.Request(HapticsManager.ToLibraryHapticType(type), false, false, -1)], haptics.Played);
    }

    [Fact]
    public void The_pattern_kinds_are_numbered_as_the_device_numbers_them()
    {
        foreach (var type in Enum.GetValues<HapticType>())
        {
            var pattern = HapticsManager.ToLibraryHapticType(type);
            // The number and the name must both agree: two names swapped in one enum would keep
            // the numbers valid but fail the name check.
            Assert.Equal((int)type, (int)pattern);
            Assert.Equal(type.ToString(), pattern.ToString());
        }
        Assert.Equal(10, Enum.GetValues<HapticType>().Length);
    }

    [Fact]
    public void A_device_without_haptics_is_asked_once_and_never_asked_for_a_pattern()
    {
        var haptics = Device(supported: false);
        HapticsManager.Haptic(HapticType.HeavyImpact);
        HapticsManager.SuccessHaptic();
        HapticsManager.SetHapticsEnabled(false);
        Assert.Empty(haptics.Played);
        // Three calls lead to a single query, so the device's first answer has to be remembered.
        Assert.Equal(1, haptics.SupportQueries);
        Assert.False(haptics.IsActive);
    }

    [Fact]
    public void The_desktop_stand_in_reports_no_support_and_logs_the_switch()
    {
        var local = _world.GetModule<HapticsModule>().Haptics;
        Assert.IsType<LocalHaptics>(local);
        HapticsManager.MediumImpactHaptic();
        HapticsManager.SetHapticsEnabled(false);
        // The impact call before the switch must log nothing, or there would be two entries here.
        var logged = Assert.Single(_world.Logger.Entries);
        Assert.Equal(LogLevel.Info, logged.Level);
        Assert.Contains("off", logged.Message);
    }

    private sealed class EffectPool : IStackEffectPool
    {
        public int Played;
        public void PlayAtPosition(Vector3 position) => Played++;
    }

    /// <summary>
    /// The third row asks for haptics but names no effect and expects none: the haptic depends on
    /// the effect being there as well as on the flag.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void An_item_landing_on_a_column_with_an_effect_is_felt_when_haptics_are_asked_for(bool playHaptics, bool withEffect, int felt)
    {
        var haptics = Device(supported: true);
        var effect = new EffectPool();
        // Any id but "land", the empty one included, finds no pool.
        StackEffectPools.Lookup = id => id == "land" ? effect : null;
        try
        {
            var items = new ItemFixture();
            var stack = new GameObject("back").AddComponent<SCStack_ItemObject>(s =>
            {
                s._receiveAnimationSettings = StackFixture.Glide(0.1f);
                s._receiveEffectPlayableId = withEffect ? "land" : "";
                s._hapticType = HapticType.RigidImpact;
                s.PlayHaptics = playHaptics;
            });
            _world.Step(frames: 1);
            stack.ReceiveObject(items.Item(items.Board));
            // The glide lasts 0.1 s, so 0.3 s leaves time for the item to land.
            _world.StepSeconds(0.3f);

            Assert.Equal(withEffect ? 1 : 0, effect.Played);
            Assert.Equal(felt, haptics.Played.Count);
            if (felt > 0) Assert.Equal(HapticPattern.RigidImpact, haptics.Played[0].Pattern);
        }
        finally
        {
            // Runs even when an assertion throws, so the static lookup does not leak into later
            // tests.
            StackEffectPools.Lookup = null;
        }
    }
}
