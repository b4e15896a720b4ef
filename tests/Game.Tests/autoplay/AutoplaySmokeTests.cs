/*
 * Launches level 1 with an AutoplayBot and steps the world as a player's session would run. The
 * first test watches the results of three minutes of play: customers served, money earned, kinds
 * of job taken and no logged errors. The second looks at the controls: while the bot runs, the
 * joystick is off and movement comes through the player's input provider. Both start the bot
 * before stepping into the level.
 */
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Startup;

namespace Shoreline.Game.Tests.Autoplay;

/// <summary>The bot plays level 1 headless from a fresh start for a few simulated minutes, the way --autoplay does.</summary>
public class AutoplaySmokeTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Three_minutes_of_autoplay_serve_customers_earn_money_and_log_no_error()
    {
        var world = GameRun.Launch(_folder.Path, level: 1);
        var bot = AutoplayBot.Start(world);
        world.StepUntilInLevel();
        var money = EconomyAssets.Of(world).Money;
        int startMoney = money.Amount;
        var tasks = new HashSet<BotTask>();

        // 180 seconds of 60 frames. Stepping singly lets the goal be read after every frame, so a
        // job held only briefly is still recorded.
        for (int frame = 0; frame < 180 * 60; frame++)
        {
            world.Step(frames: 1);
            tasks.Add(bot.Goal.Task);
        }

        Assert.Empty(world.Errors());
        Assert.True(world.GetModule<BusinessTally>().CustomersServed >= 5, $"served {world.GetModule<BusinessTally>().CustomersServed}");
        Assert.True(money.Amount > startMoney, $"money {money.Amount}");
        // The expected subset comes first: these five jobs must have come up, and others may have
        // too.
        Assert.Superset(new HashSet<BotTask> { BotTask.StaffDesk, BotTask.CollectMoney, BotTask.FetchBoards, BotTask.ReturnBoards, BotTask.CleanRoom }, tasks);
    }

    [Fact]
    public void The_bot_drives_only_through_the_stick_input_and_gives_the_joystick_back_when_it_stops()
    {
        var world = GameRun.Launch(_folder.Path, level: 1);
        var bot = AutoplayBot.Start(world);
        world.StepUntilInLevel();
        var player = world.Scenes.FindObject(Player.ObjectName)!;
        var provider = player.GetComponent<DirectionalMovementInputProvider>()!;
        var joystick = world.Scenes.FindObject("Player Joystick")!.GetComponent<JoystickInputBinder>()!;
        var start = player.Transform.Position;

        world.StepSeconds(1f);
        Assert.False(joystick.Enabled);
        Assert.True(provider._input!.HasInput);
        Assert.True(System.Numerics.Vector3.Distance(start, player.Transform.Position) > 0.5f);

        // Disabling the component is what stops the bot; one frame later the joystick must be on
        // again and the provider without input.
        bot.Enabled = false;
        world.Step(frames: 1);
        Assert.True(joystick.Enabled);
        Assert.False(provider._input.HasInput);
    }
}
