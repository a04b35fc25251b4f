/*
 * Sends presses, moves and releases to a test canvas and checks which component reacts. Most tests
 * collect callbacks in the shared list "heard", so one comparison shows who was called, how often
 * and in what order. Covered are the choice of the target, one pointer event per frame, drags
 * taken over by an outer list, held buttons that change, world objects, toggles and sliders.
 */
namespace Saffron.Engine.Tests.UI;

public sealed class TouchTests : TestCanvas
{
    private readonly List<string> heard = [];

    [Theory]
    [InlineData("plain", "front")]
    [InlineData("alpha 0", "front")]
    [InlineData("scale 0", "back")]
    [InlineData("z scale 0", "back")]
    [InlineData("group lets through", "back")]
    [InlineData("group locked", "")]
    [InlineData("masked away", "back")]
    [InlineData("in a hole", "back")]
    [InlineData("sorted behind", "back")]
    public void A_click_goes_to_the_frontmost_button_that_takes_it(string state, string expected)
    {
        // The back button is put first, so the front one, put later under the group, lies over it
        // unless the state changes that.
        Put(new Button(() => heard.Add("back")));
        // At x 80 the 50-wide group covers 55 to 105, so its mask cuts the front button away at
        // the click in the middle. At x 0 the middle is inside the group, which the inverted mask
        // turns into a hole.
        var group = Put(new UIGroup(), 50, 50, x: state == "masked away" ? 80 : 0);
        Put(new Button(() => heard.Add("front")), 400, 400, under: group);
        switch (state)
        {
            case "alpha 0": group.Alpha = 0; break;
            case "scale 0": group.Object.LocalScale = new(1, 0, 1); break;
            case "z scale 0": group.Object.LocalScale = new(1, 1, 0); break;
            case "group lets through": group.BlocksTouches = false; break;
            // A locked group still stops the click: the front button does not react and the back
            // one does not hear of it either, hence the empty result.
            case "group locked": group.Interactable = false; break;
            case "masked away": group.Object.Add<RectMask>(); break;
            case "in a hole": group.Object.Add(new RectMask { Inverted = true }); break;
            case "sorted behind": group.Object.Add(new Canvas { OverridesSorting = true, Order = -1 }); break;
        }

        Click();

        Assert.Equal(expected, string.Join(",", heard));
    }

    [Fact]
    public void A_flick_between_two_frames_is_seen_pressed_then_moved_then_released()
    {
        InputQueue.Press(new(10, 10));
        InputQueue.Move(new(90, 10));
        InputQueue.Release(new(90, 10));

        // Select is lazy, so the three steps run only when ToList enumerates them, one queued
        // event to a frame. The release at the same place as the move still gets a frame of its
        // own.
        var frames = Enumerable.Range(0, 3).Select(_ =>
        {
            Game.Step();
            return (Pointer.WentDown, Pointer.IsHeld, Pointer.WentUp, Pointer.Position.X);
        });

        Assert.Equal([(true, true, false, 10f), (false, true, false, 90f), (false, false, true, 90f)], frames.ToList());
    }

    [Theory]
    [InlineData(5, 0, "click")]
    [InlineData(60, 0, "across begins,across ends")]
    [InlineData(0, 60, "down begins,down ends")]
    public void A_drag_on_a_button_goes_to_the_list_that_wants_it_and_is_no_click(float x, float y, string expected)
    {
        // The lists are nested, with the button innermost. A sideways drag is declined by the
        // inner list and passed on to the outer one, while 5 units are too few for a drag and
        // remain a click.
        var across = Put(new Dragged("across", heard, sideways: true), 800, 800);
        var down = Put(new Dragged("down", heard, sideways: false), 600, 600, under: across);
        var button = Put(new Button(() => heard.Add("click")), under: down);

        Swipe(At(0, 0), At(x, y));

        Assert.Equal(expected, string.Join(",", heard));
        Assert.False(button.IsPressed);
    }

    [Theory]
    [InlineData("shrinks", true)]
    [InlineData("is covered", false)]
    [InlineData("is destroyed", false)]
    [InlineData("is left", false)]
    [InlineData("is cancelled", false)]
    public void A_held_button_clicks_only_if_it_is_still_there_to_be_released(string meanwhile, bool clicks)
    {
        var button = Put(new Button(() => heard.Add("click")));
        InputQueue.Press(At(97, 0));
        Settle();
        switch (meanwhile)
        {
            // At scale 0.9 the edge moves in past the pointer at 97 for a half-width below about
            // 107. The release must still click, since the button shrank under a pointer that did
            // not move.
            case "shrinks": button.Object.LocalScale = new(0.9f); break;
            case "is covered": Put(new TouchArea(), 500, 500); break;
            case "is destroyed": button.Object.DestroyNow(); break;
            case "is cancelled": InputQueue.Cancel(); break;
        }

        InputQueue.Release(At(meanwhile == "is left" ? 300 : 97, 0));
        Settle();

        Assert.Equal(clicks, heard.Count == 1);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void An_object_of_the_world_takes_clicks_but_is_not_UI()
    {
        World.Add(SceneObject.Of("Stall", new TouchArea(), new Button(() => heard.Add("stall")))).Rect.Size = new(2);
        Click();
        Assert.Equal(["stall"], heard);
        Assert.False(HitTest.IsPointerOverUI);

        // The pointer still rests where the click left it, so the new image comes under it without
        // further input.
        Put(new Image { TakesTouches = true });
        Assert.True(HitTest.IsPointerOverUI);
    }

    [Fact]
    public void A_copied_group_keeps_one_of_its_own_toggles_on()
    {
        var original = Put(new ToggleGroup());
        Put(new Toggle { Group = original, IsOn = true }, x: -200, under: original);
        Put(new Toggle { Group = original }, x: 200, under: original);
        // The copy lies over the original, so the clicks reach the copy. Its toggles must refer to
        // the copied group, or switching one on would turn off a toggle of the original.
        var copy = original.Copy(Root);

        Click(200);
        // The second click on the toggle that is on must not turn it off, because the group keeps
        // one on.
        Click(200);

        Assert.Equal([false, true], copy.Toggles.Select(toggle => toggle.IsOn));
        Assert.Equal([true, false], original.Toggles.Select(toggle => toggle.IsOn));
    }

    [Fact]
    public void A_slider_follows_the_pointer_within_its_range()
    {
        var slider = Put(new Slider { Max = 10, WholeNumbers = true }, 400);
        slider.Changed.Add(value => heard.Add($"{value}"));

        // The press at -85 is 115 of 400 units from the left end, or 2.875 of 10, rounded to 3.
        // The end at 500 is far past the slider and is held to 10.
        Swipe(At(-85, 0), At(500, 0));

        Assert.Equal(["3", "10"], heard);
    }

    private sealed class Dragged(string name, List<string> heard, bool sideways) : Component, IDragHandler
    {
        /// <summary>
        /// True when the list's direction agrees with whether x has changed since the press. For a
        /// move of (0, 60) x is unchanged, so only the list that is not sideways wants it.
        /// </summary>
        public bool WantsDrag(PointerEvent pointer) => sideways == (pointer.Position.X != pointer.PressPosition.X);

        public void OnDragBegin(PointerEvent pointer) => heard.Add($"{name} begins");

        public void OnDrag(PointerEvent pointer) { }

        public void OnDragEnd(PointerEvent pointer) => heard.Add($"{name} ends");
    }
}
