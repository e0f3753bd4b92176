/*
 * Drives the two-state switch with simulated clicks and checks four things that must agree: the
 * state flag, the knob's position, the visible mark and the event raised. The constructor only
 * builds the host and subscribes the recorder; each test then starts the scene it needs and steps
 * one frame before looking or clicking. True goes with the box, a positive knob offset and Square;
 * false goes with the cross, the negated offset and Cross.
 */
using System.Numerics;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Screens.Templates;

namespace WordSearch.Game.Tests.Gameplay;

public sealed class ToggleButtonTests : IDisposable
{
    private readonly List<GamePlayToggleState> raised = [];
    private readonly HeadlessHost host;

    public ToggleButtonTests()
    {
        host = new HeadlessHost(
        [
            new SceneDefinition("Play", s => s.Add(ToggleButtonTemplate.Create())),
            new SceneDefinition("Wide", s =>
            {
                var o = ToggleButtonTemplate.Create();
                // Set while the scene is being built, so the switch starts with this offset
                // instead of the template's 58.
                o.GetComponent<ToggleButton>()!.AnchorPos = 40f;
                s.Add(o);
            }),
        ]);
        EventsGeneral.OnGameStateToggleChange += raised.Add;
    }

    private ScreenObject Switch => host.Get(ToggleButtonTemplate.ObjectName);

    private ToggleButton Toggle => Switch.GetComponent<ToggleButton>()!;

    private Vector2 Knob => Switch.FindDescendant(ToggleButtonTemplate.KnobName)!.Rect.AnchoredPosition;

    /// <summary>
    /// Read as a pair so that a test fails when both marks, or neither, are shown.
    /// </summary>
    private (bool Box, bool Cross) Marks =>
        (Switch.FindDescendant(ToggleButtonTemplate.BoxName)!.ActiveSelf, Switch.FindDescendant(ToggleButtonTemplate.XmarkName)!.ActiveSelf);

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_switch_starts_in_the_box_state_with_the_knob_on_the_right()
    {
        host.Start();
        host.Step();

        Assert.True(Toggle.ToggleStateActive);
        Assert.Equal(new Vector2(58f, 0f), Knob);
        Assert.Equal((true, false), Marks);
        // Taking the starting state is not a change, so no event may go out.
        Assert.Empty(raised);
    }

    [Fact]
    public void Each_click_flips_the_state_slides_the_knob_and_announces_it()
    {
        host.Start();
        host.Step();

        host.Click(Switch);

        Assert.False(Toggle.ToggleStateActive);
        // The knob is read with no frame stepped after the click, so the click itself must put it
        // at its end position.
        Assert.Equal(new Vector2(-58f, 0f), Knob);
        Assert.Equal((false, true), Marks);
        Assert.Equal([GamePlayToggleState.Cross], raised);

        host.Click(Switch);

        Assert.True(Toggle.ToggleStateActive);
        Assert.Equal(new Vector2(58f, 0f), Knob);
        Assert.Equal((true, false), Marks);
        Assert.Equal([GamePlayToggleState.Cross, GamePlayToggleState.Square], raised);
    }

    [Fact]
    public void The_knob_offset_is_the_authored_one()
    {
        // Index 1 selects the "Wide" scene, the second in the host's list.
        host.Start(1);
        host.Step();

        Assert.Equal(new Vector2(40f, 0f), Knob);

        host.Click(Switch);

        Assert.Equal(new Vector2(-40f, 0f), Knob);
    }

    [Fact]
    public void A_click_beside_the_switch_does_nothing()
    {
        host.Start();
        host.Step();

        host.Click(HeadlessHost.CenterOf(Switch) + new Vector2(200f, 0f));

        Assert.True(Toggle.ToggleStateActive);
        Assert.Empty(raised);
    }
}
