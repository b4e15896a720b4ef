/*
 * Checks that the dot row builds one dot fewer than the number of levels and lights one fewer than
 * the current level. The constructor builds a canvas, a row with a template dot inside it and the
 * display that copies that template, then steps one frame. Each test calls Initialize for the
 * number of dots and, where colours matter, UpdateProgress for how many are lit. xUnit creates a
 * new instance for each case, so the row always starts without copies.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Engine.UI;

namespace Shoreline.Game.Tests.Economy.Displays;

/// <summary>The upgrade dots: one per level after the first, lit up to the current level.</summary>
public class DotProgressDisplayTests
{
    private static readonly Color On = Color.FromHex("#FFD23F");
    private static readonly Color Off = Color.FromHex("#555555");

    private readonly World _world = TestWorld.Create();
    private readonly UIRect _row;
    private readonly UI_DotProgressDisplay _dots;

    public DotProgressDisplayTests()
    {
        var canvas = UIKit.ScreenCanvas("Menu", 0);
        _row = UIKit.Box(canvas, "Dots", UIAlignment.MiddleCenter, new Vector2(400f, 40f));
        _row.GameObject.AddComponent<LayoutGroup>(l => l.Direction = LayoutDirection.Horizontal);
        var template = UIKit.Box(_row, "Dot", UIAlignment.MiddleLeft, new Vector2(30f)).GameObject.AddComponent<Image>();
        _dots = canvas.GameObject.AddComponent<UI_DotProgressDisplay>(d =>
        {
            d._dotTemplate = template;
            d._dotsParent = _row.Transform;
            d._activeColor = On;
            d._inactiveColor = Off;
        });
        _world.Step(frames: 1);
    }

    /// <summary>
    /// Turns the dots into text, so one comparison covers both count and colours; any colour other
    /// than the active one reads as 'o'.
    /// </summary>
    private string Lit => string.Concat(_dots.Dots.Select(d => d.Color == On ? 'x' : 'o'));

    /// <summary>
    /// With 5 levels at level 3 there are 4 dots, and the first 3 - 1 = 2 are lit. Zero levels must
    /// give an empty row, not a count of minus one.
    /// </summary>
    [Theory]
    [InlineData(5, 1, "oooo")] // a first-level item lights none
    [InlineData(5, 3, "xxoo")]
    [InlineData(5, 5, "xxxx")] // a maxed one lights all
    [InlineData(2, 2, "x")]
    [InlineData(1, 1, "")]
    [InlineData(0, 0, "")]
    public void Five_levels_show_four_dots_lit_below_the_current_level(int levels, int current, string lit)
    {
        _dots.Initialize(levels);
        _dots.UpdateProgress(current);
        Assert.Equal(lit, Lit);
    }

    [Fact]
    public void The_dots_are_copies_of_the_template_in_the_row_and_the_template_itself_stays_hidden()
    {
        _dots.Initialize(5);
        _world.Step(frames: 1);

        Assert.Equal(4, _dots.Dots.Count);
        Assert.All(_dots.Dots, d => Assert.True(d.GameObject.ActiveInHierarchy && d.Transform.Parent == _row.Transform));
        // The template is itself a child of the row, so exactly four active children also proves
        // that it is inactive.
        Assert.Equal(4, _row.Transform.Children.Count(c => c.GameObject.ActiveSelf));
    }

    [Fact]
    public void Initializing_again_for_another_item_keeps_what_it_can_and_drops_the_rest()
    {
        _dots.Initialize(5);
        var first = _dots.Dots[0];
        _dots.Initialize(3);
        _world.Step(frames: 1);

        Assert.Equal(2, _dots.Dots.Count);
        Assert.Same(first, _dots.Dots[0]);
        Assert.Equal(2, _row.Transform.Children.Count(c => c.GameObject.ActiveSelf));

        // Growing after a shrink must work too: 6 levels need 5 dots where 2 were left, and level
        // 6 lights them all.
        _dots.Initialize(6);
        _dots.UpdateProgress(6);
        Assert.Equal("xxxxx", Lit);
        Assert.Empty(_world.Errors());
    }
}
