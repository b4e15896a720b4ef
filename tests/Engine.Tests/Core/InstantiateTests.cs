/*
 * Checks what GameObject.Instantiate copies, shares or leaves behind. Brain and Rack are
 * components whose fields cover those cases: serializable classes and structs, arrays, lists,
 * references inside and outside the template, assets, dictionaries and events. The tests fill a
 * template, copy it and compare the two, looking for separate values, references redirected into
 * the copy, and run-time state that starts fresh.
 */
using System.Numerics;
using Shoreline.Engine.Testing;

namespace Shoreline.Engine.Tests.Core;

public class InstantiateTests
{
    [Serializable]
    internal sealed class Settings
    {
        public float Speed = 1;
        public List<Vector3> Points = new();
    }

    /// <summary>
    /// Referenced by Brain to show that a DataAsset is shared by template and copy, not duplicated.
    /// </summary>
    internal sealed class Shared : DataAsset
    {
    }

    internal sealed class Brain : Component
    {
        public Settings Settings = new();
        public Transform? Hand;
        public GameObject? Outside;
        public Shared? Asset;
        public int[] Numbers = [];
        public List<string> RuntimeLog = new();
        public Dictionary<string, int> Cache = new();
        /// <summary>
        /// Not carried over, so a copy counts its own wakes from 0.
        /// </summary>
        [NonSerialized] public int Awakes;
        public event Action? Fired;

        protected internal override void Awake() => Awakes++;
        public void Fire() => Fired?.Invoke();
    }

    [Fact]
    public void A_copy_gets_its_own_designer_values_and_internal_references_point_into_the_copy()
    {
        var world = TestWorld.Create();
        var outside = new GameObject("outside");
        var asset = new Shared();
        var template = new GameObject("npc");
        template.SetActive(false);
        var hand = new GameObject("hand");
        hand.Transform.SetParent(template.Transform, false);
        hand.Transform.LocalPosition = new Vector3(0.3f, 1, 0);
        var brain = template.AddComponent<Brain>();
        brain.Settings.Speed = 3;
        brain.Settings.Points.Add(Vector3.One);
        brain.Hand = hand.Transform;
        brain.Outside = outside;
        brain.Asset = asset;
        brain.Numbers = [1, 2];
        brain.Cache["x"] = 1;
        int fired = 0;
        brain.Fired += () => fired++;
        // The template wakes once and is switched off again, so the copy comes out inactive, and a
        // copied Awakes count would show up as 2 below.
        template.SetActive(true);
        template.SetActive(false);

        // Given a component, Instantiate copies its whole object with the children and returns the
        // matching component of the copy.
        var copy = GameObject.Instantiate(brain, new Vector3(5, 0, 0), Quaternion.Identity);
        Assert.NotSame(brain, copy);
        Assert.False(copy.GameObject.ActiveSelf);
        copy.GameObject.SetActive(true);

        Assert.Equal(1, copy.Awakes);
        Assert.Equal(3, copy.Settings.Speed);
        Assert.NotSame(brain.Settings, copy.Settings);
        copy.Settings.Points.Add(Vector3.Zero);
        Assert.Single(brain.Settings.Points);
        Assert.NotSame(brain.Numbers, copy.Numbers);
        Assert.Equal([1, 2], copy.Numbers);

        Assert.NotSame(hand.Transform, copy.Hand);
        Assert.Same(copy.Transform, copy.Hand!.Parent);
        // The copy stands at x = 5 and the hand keeps its local offset of 0.3, giving 5.3.
        Assert.Equal(new Vector3(5.3f, 1, 0), copy.Hand.Position);
        Assert.Same(outside, copy.Outside);
        Assert.Same(asset, copy.Asset);
        Assert.Empty(copy.Cache); // run-time state starts fresh
        copy.Fire();
        Assert.Equal(0, fired); // subscribers stay with the template
        Assert.Equal("npc", copy.Name);
    }

    /// <summary>
    /// A plain copy of a struct keeps its references pointing into the template, so structs need
    /// the same redirection as classes.
    /// </summary>
    [Serializable]
    internal struct Slot
    {
        public Transform? Point;
        public GameObject? Marker;
        public float Weight;
        public Dictionary<string, int>? Cache;
    }

    internal sealed class Rack : Component
    {
        /// <summary>
        /// The same struct is held as a field, an array element and a list element, since a changed
        /// struct has to be written back to wherever it is stored.
        /// </summary>
        public Slot Main;
        public Slot[] Slots = [];
        public List<Slot> Spare = new();
    }

    [Fact]
    public void References_inside_serializable_structs_point_into_the_copy_like_those_in_classes()
    {
        var world = TestWorld.Create();
        var outside = new GameObject("outside");
        var template = new GameObject("rack");
        var a = new GameObject("a");
        a.Transform.SetParent(template.Transform, false);
        var b = new GameObject("b");
        b.Transform.SetParent(template.Transform, false);
        var rack = template.AddComponent<Rack>();
        rack.Main = new Slot { Point = a.Transform, Marker = b, Weight = 2, Cache = new() { ["x"] = 1 } };
        rack.Slots = [new Slot { Point = b.Transform, Marker = outside }];
        rack.Spare.Add(new Slot { Point = a.Transform });

        var copy = GameObject.Instantiate(rack);

        // Children keep the order in which they were attached, so 0 is the copy of a and 1 the
        // copy of b.
        var ca = copy.Transform.GetChild(0);
        var cb = copy.Transform.GetChild(1);
        Assert.Same(ca, copy.Main.Point);
        Assert.Same(cb.GameObject, copy.Main.Marker);
        Assert.Equal(2, copy.Main.Weight);
        Assert.Null(copy.Main.Cache); // run-time state starts fresh, as in classes
        Assert.Same(cb, copy.Slots[0].Point);
        Assert.Same(outside, copy.Slots[0].Marker);
        Assert.Same(ca, copy.Spare[0].Point);
        Assert.Same(a.Transform, rack.Main.Point); // the template keeps its own
    }

    [Fact]
    public void An_active_template_gives_an_active_copy_that_is_created_at_once_and_placed_under_the_parent()
    {
        var world = TestWorld.Create();
        var template = new GameObject("t");
        template.AddComponent<Brain>();
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(0, 0, 10);

        var copy = GameObject.Instantiate(template, parent);
        Assert.True(copy.ActiveInHierarchy);
        // No step has run, so Awake was called inside Instantiate.
        Assert.Equal(1, copy.GetComponent<Brain>()!.Awakes);
        Assert.Same(parent, copy.Transform.Parent);
        // The template's local position of zero is kept under the parent, which puts the copy at
        // the parent's place.
        Assert.Equal(new Vector3(0, 0, 10), copy.Transform.Position);
    }
}
