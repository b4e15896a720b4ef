/*
 * Checks two reactions to trigger zones: a surfboard shown while a character is in water, and a
 * sea star that wriggles when stepped on. Bodies are moved by setting their position, and a few
 * frames are then stepped so the zones can notice them entering or leaving. Results are read from
 * the animator, the board object and the playing voices. The sea star test steps the audio
 * fixture's world rather than the field.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Beach;

public class SurfingTests
{
    private readonly World _world = TestWorld.Create();

    private static EffectSwitcher WaterZone(Vector3 at, string effect = CharacterSurfingAnimationController.WATER_EFFECT) =>
        BeachFixture.Zone<EffectSwitcher>("water", at, z =>
        {
            z._effectName = effect;
            z._effectId = new EffectIdSO();
        }, size: 4f);

    [Fact]
    public void A_board_appears_under_a_character_in_the_water_and_stays_while_any_water_zone_holds_it()
    {
        var controller = new AnimatorController { Name = "surfer" };
        controller.AddBool(CharacterSurfingAnimationController.ANIMATOR_PARAM_SURFING_NAME).AddLayer("Base").AddState("Idle");
        var character = BeachFixture.Body("character", new Vector3(0f, 0f, -10f));
        var animator = character.AddComponent<Animator>(a => a.Controller = controller);
        var board = new GameObject("board");
        board.Transform.SetParent(character.Transform);
        // The board starts hidden, so finding it active later proves that the water switched it
        // on.
        board.SetActive(false);
        var surfing = character.AddComponent<CharacterSurfingAnimationController>(s =>
        {
            s._animator = animator;
            s._surfboard = board;
        });
        // With a size of 4, the water zones cover z -2 to 2 and 1 to 5, overlapping between 1 and
        // 2. At 1.5 the character is in both, at 4 only in the second.
        WaterZone(new Vector3(0f, 0f, 0f));
        WaterZone(new Vector3(0f, 0f, 3f));
        WaterZone(new Vector3(0f, 0f, -3f), effect: "Sand");

        character.Transform.Position = new Vector3(0f, 0f, 1.5f);
        _world.Step(frames: 3);
        Assert.Equal(2, surfing._surfingCount);
        Assert.True(board.ActiveSelf);
        Assert.True(animator.GetBool(CharacterSurfingAnimationController.ANIMATOR_PARAM_SURFING_NAME));

        character.Transform.Position = new Vector3(0f, 0f, 4f);
        _world.Step(frames: 3);
        Assert.Equal(1, surfing._surfingCount);
        Assert.True(board.ActiveSelf);

        // Here the character stands in the sand zone, so a zone with another effect name must not
        // count as water.
        character.Transform.Position = new Vector3(0f, 0f, -3f);
        _world.Step(frames: 3);
        Assert.Equal(0, surfing._surfingCount);
        Assert.False(board.ActiveSelf);
        Assert.False(animator.GetBool(CharacterSurfingAnimationController.ANIMATOR_PARAM_SURFING_NAME));
    }

    [Fact]
    public void A_sea_star_wriggles_under_any_stepper_and_sounds_only_for_the_player()
    {
        var f = Effects.AudioFixture.Create();
        var controller = new AnimatorController { Name = "star" };
        // The only state has no transition that could use up the trigger, so once set it stays
        // readable through GetBool until it is reset.
        controller.AddTrigger(SeaStar.ANIMATOR_STEP_NAME).AddLayer("Base").AddState("Idle");
        var starObject = new GameObject("star");
        var animator = starObject.AddComponent<Animator>(a => a.Controller = controller);
        BeachFixture.Zone<SeaStar>("star zone", Vector3.Zero, s =>
        {
            s._animator = animator;
            s._soundEffectId = Effects.AudioFixture.Pop;
        }, size: 1f);
        var customer = BeachFixture.Body("customer", new Vector3(5f, 0f, 0f));
        customer.AddComponent<SeaStarStepper>();
        var player = BeachFixture.Body("player", new Vector3(-5f, 0f, 0f));
        player.AddComponent<SeaStarStepper>(s => s._isPlayer = true);
        f.World.Step(frames: 2);

        customer.Transform.Position = Vector3.Zero;
        f.World.Step(frames: 2);
        Assert.True(animator.GetBool(SeaStar.ANIMATOR_STEP_NAME));
        Assert.Empty(f.Voices(Effects.AudioFixture.PopClip));

        customer.Transform.Position = new Vector3(5f, 0f, 0f);
        // Clears the customer's step first, so the trigger found set below can only come from the
        // player.
        animator.ResetTrigger(SeaStar.ANIMATOR_STEP_NAME);
        player.Transform.Position = Vector3.Zero;
        f.World.Step(frames: 2);
        Assert.True(animator.GetBool(SeaStar.ANIMATOR_STEP_NAME));
        Assert.Single(f.Voices(Effects.AudioFixture.PopClip));
    }
}
