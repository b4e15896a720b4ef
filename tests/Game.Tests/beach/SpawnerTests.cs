/*
 * Checks how the customer spawner paces arrivals, applies its cap, chooses a desk and prepares
 * customers in advance. Tests open desks, create a spawner with chosen limits and step the world,
 * often through SpawnFrames, which turns the changing customer count into a list of frame numbers.
 * The cap is the number per reception times the open desks, plus an additional number, so opening
 * a desk in mid-test changes it. Times are in frames at 60 per second.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Beach;

/// <summary>The spawner over unstaffed desks: customers arrive and wait, so only the rhythm and the cap decide how many there are.</summary>
public class SpawnerTests
{
    private readonly BeachFixture _beach = new();
    private readonly Actor_Reception _template;

    public SpawnerTests() => _template = _beach.CustomerTemplate(withVisit: false);

    /// <summary>
    /// The line is 30 m long with slots 1 m apart, so the twelve customers of the largest test fit
    /// without sharing the line start.
    /// </summary>
    private Queue_Reception Desk(float x) => _beach.Reception(new Vector3(x, 0f, 30f), new Vector3(x, 0f, 0f), null, spacing: 1f);

    /// <summary>The frames (from 1) in which the customer count rose.</summary>
    private List<int> SpawnFrames(CustomerSpawner spawner, int frames)
    {
        var spawned = new List<int>();
        int last = spawner.CurrentCustomerCount;
        for (int f = 1; f <= frames; f++)
        {
            _beach.World.Step(frames: 1);
            if (spawner.CurrentCustomerCount > last) spawned.Add(f);
            last = spawner.CurrentCustomerCount;
        }
        return spawned;
    }

    [Fact]
    public void With_one_desk_the_first_customer_comes_in_the_first_frame_then_one_every_two_seconds_up_to_twelve()
    {
        Desk(0f);
        var spawner = _beach.Spawner(_template);

        // Twelve customers need at most 1 + 11 * 122 = 1343 frames. The rest of the 1800 shows
        // that the cap holds.
        var frames = SpawnFrames(spawner, 60 * 30);

        Assert.Equal(12, spawner.MaxCustomers);
        Assert.Equal(12, frames.Count);
        Assert.Equal(1, frames[0]);
        // Never two within two seconds (120 frames); the countdown ends within a frame or two of that
        // (summed frame times round), and the next customer comes in the frame after it ends.
        Assert.All(frames.Zip(frames.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 121, 122));
        Assert.Equal(12, BeachManager.GetCustomers().Count);
    }

    [Fact]
    public void When_a_customer_leaves_a_full_beach_the_next_comes_in_the_first_frame_the_countdown_allows()
    {
        var desk = Desk(0f);
        // The cap is 0 * 1 + 2 = 2. The second customer comes around frame 122, so 200 frames are
        // enough to fill it.
        var spawner = _beach.Spawner(_template, perReception: 0, additional: 2, interval: 2f);
        SpawnFrames(spawner, 200);
        Assert.Equal(2, spawner.CurrentCustomerCount);

        // The countdown has long run out: a freed place is taken in the very next frame.
        _beach.World.StepSeconds(3f);
        // The count drops during this call, before any frame is stepped.
        BeachManager.GetCustomers()[0].Disappear();
        Assert.Equal(1, spawner.CurrentCustomerCount);
        var frames = SpawnFrames(spawner, 5);
        Assert.Equal([1], frames);
        Assert.Equal(3, desk.CustomerCount + 1);
    }

    [Fact]
    public void Without_a_desk_nobody_comes_and_the_first_desk_to_open_gets_a_customer_at_the_next_attempt()
    {
        var spawner = _beach.Spawner(_template);
        Assert.Empty(SpawnFrames(spawner, 150));
        // With no desk only the additional 4 remain; one desk raises the cap to 12, so each desk
        // adds 8.
        Assert.Equal(4, spawner.MaxCustomers);

        var desk = Desk(0f);
        var frames = SpawnFrames(spawner, 130);

        Assert.Single(frames);
        // A failed attempt restarts the countdown. Attempts fall near frames 1, 122 and 243, and
        // 150 have passed, so the next is due after about 93.
        Assert.InRange(frames[0], 90, 122);
        Assert.Equal(12, spawner.MaxCustomers);
        // The customer may be waiting or already taken to the desk, so both places are counted.
        Assert.Equal(1, desk.CustomerCount + (desk.CurrentActor is null ? 0 : 1));
    }

    [Fact]
    public void A_second_desk_raises_the_cap_at_once_and_new_customers_go_to_the_less_busy_one()
    {
        var first = Desk(0f);
        var spawner = _beach.Spawner(_template, perReception: 2, additional: 0, interval: 0.5f);
        SpawnFrames(spawner, 120);
        Assert.Equal(2, spawner.CurrentCustomerCount);

        var second = Desk(10f);
        Assert.Equal(4, spawner.MaxCustomers);
        SpawnFrames(spawner, 120);

        Assert.Equal(4, spawner.CurrentCustomerCount);
        // The four customers are split two and two. One at each desk is out of the waiting count,
        // which leaves one waiting.
        Assert.Equal(1, first.CustomerCount);
        Assert.Equal(1, second.CustomerCount);
    }

    [Fact]
    public void A_spawner_without_templates_says_so_once_and_makes_nothing()
    {
        Desk(0f);
        var spawner = new GameObject("spawner").AddComponent<CustomerSpawner>();

        // Covers 360 frames, so a message repeated each frame would show up in the check for a
        // single one.
        _beach.World.StepSeconds(6f);

        Assert.Equal(0, spawner.CurrentCustomerCount);
        Assert.Single(_beach.World.Errors(), CustomerSpawner.NO_TEMPLATES);
    }

    [Fact]
    public void A_customer_destroyed_with_its_scene_still_frees_its_place()
    {
        Desk(0f);
        var spawner = _beach.Spawner(_template, perReception: 0, additional: 3, interval: 0.1f);
        _beach.World.StepSeconds(1f);
        Assert.Equal(3, spawner.CurrentCustomerCount);

        // Destroys the object directly instead of calling Disappear, so the place must be freed by
        // the destruction itself.
        EngineObject.Destroy(BeachManager.GetCustomers()[1].GameObject);
        _beach.World.Step(frames: 1);

        Assert.Equal(2, BeachManager.GetCustomers().Count);
        // The freed place may be filled again within the same frame. The new customer then counts
        // for the spawner but is not listed until its first active frame.
        Assert.InRange(spawner.CurrentCustomerCount, 2, 3);
    }

    [Fact]
    public void Customers_are_made_ahead_up_to_the_cap_for_each_kind_and_a_second_desk_tops_them_up()
    {
        var second = _beach.CustomerTemplate(withVisit: false);
        Desk(0f);
        var spawner = new GameObject("spawner").AddComponent<CustomerSpawner>(s =>
        {
            s._customerTemplates = [_template, second];
            s._customersPerReception = 2;
            s._customersAdditional = 1;
        });
        _beach.World.Step(frames: 1);
        // Every customer object in the scene, the two templates left out.
        int Made() => _beach.World.Scenes.ActiveScene.RootObjects.Sum(r => Count(r.Transform)) - 2;

        // Two kinds, a cap of 3: three of each wait, made before the first one is sent out.
        Assert.Equal(2 * 3, Made());
        _beach.World.StepSeconds(6f);
        Assert.Equal(3, spawner.CurrentCustomerCount);
        // Still six after three were sent out, so those came from the prepared ones. A second desk
        // raises the cap to 2 * 2 + 1 = 5, which gives ten.
        Assert.Equal(2 * 3, Made());

        Desk(10f);
        _beach.World.Step(frames: 1);
        Assert.Equal(2 * 5, Made());
    }

    /// <summary>
    /// Walks the whole subtree, so customers kept under a parent object are counted as well as
    /// those at the root.
    /// </summary>
    private static int Count(Transform t)
    {
        int n = t.GameObject.GetComponent<Actor_Reception>() is null ? 0 : 1;
        foreach (var child in t.Children) n += Count(child);
        return n;
    }
}
