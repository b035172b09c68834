/*
 * Plays taps, drags and wheel turns into a test canvas and checks which buttons click and how
 * lists, scroll bars and the cursor respond. Events go into the runtime's pointer queue, directly
 * or through the harness, and take effect when frames are stepped, so the steps between them are
 * part of each test. Clicks are gathered in lists of button names, which show both how many there
 * were and whose. ScrollList and DoubleClick build the longer set-ups.
 */
namespace Carom.Tests.Platform.Engine;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// The centre of the 1080 by 1920 canvas, which is where a button placed at zero sits.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);
    private readonly UiHarness _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_press_and_release_over_a_button_clicks_it_once_and_the_face_sinks_meanwhile()
    {
        var (button, clicks) = UiHarness.Button("Play", _ui.Root, Vector2.Zero);
        var face = new SceneObject("Face", button.Transform);
        button.face = face.RectTransform().Stretch();

        _ui.Press(Middle);
        // The press alone must not click; only the release over the same button does. Until then
        // the face sits lower by the button's sink.
        Assert.Empty(clicks);
        Assert.Equal(-button.sink, face.RectTransform().anchoredPosition.Y);

        _ui.Release(Middle);
        // A few more frames let the face come back up, and would also show a second click if there
        // were one.
        _ui.Step(5);
        Assert.Equal(["Play"], clicks);
        Assert.Equal(0, face.RectTransform().anchoredPosition.Y);
    }

    [Fact]
    public void A_tap_within_one_frame_still_clicks()
    {
        var (_, clicks) = UiHarness.Button("Play", _ui.Root, Vector2.Zero);
        // Both events wait in the queue before any frame runs, so a pointer that looked only at
        // its latest state would miss the press.
        _ui.Runtime.Pointer.Push(new(PointerEventKind.Down, Middle));
        _ui.Runtime.Pointer.Push(new(PointerEventKind.Up, Middle));
        _ui.Step(2);

        Assert.Equal(["Play"], clicks);
    }

    /// <summary>
    /// With the price left in place both clicks belong to it. With it replaced, the second click
    /// lands on Play and must be dropped, whether it comes in the same frame or two frames later.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 2)]
    public void The_second_click_of_a_double_click_works_only_the_button_the_first_worked(bool replaced, int framesApart)
    {
        var (price, clicks) = UiHarness.Button("Price", _ui.Root, Vector2.Zero);
        var (play, played) = UiHarness.Button("Play", _ui.Root, Vector2.Zero);
        // Play lies in the same spot as the price, and stays off until the price's click turns it
        // on.
        play.SceneObject.SetActive(false);
        if (replaced)
        {
            // As buying a skin does: the price goes, and PLAY comes up in its place.
            price.OnClick.AddListener(() =>
            {
                price.SceneObject.SetActive(false);
                play.SceneObject.SetActive(true);
            });
        }

        DoubleClick(Middle, framesApart);
        Assert.Equal(replaced ? ["Price"] : ["Price", "Price"], clicks);
        Assert.Empty(played);

        // A click of its own, once the double click is over, works what is there.
        _ui.Step((int)(Pointer.DoubleClickSeconds * Clock.FramesPerSecond));
        _ui.Tap(Middle);
        // In the case without a swap Play is never switched on, so the last tap goes to the price
        // and this list stays empty.
        Assert.Equal(replaced ? ["Play"] : [], played);
    }

    [Fact]
    public void A_press_called_off_lets_the_button_rise_without_a_click()
    {
        var (button, clicks) = UiHarness.Button("Play", _ui.Root, Vector2.Zero);
        var face = new SceneObject("Face", button.Transform);
        button.face = face.RectTransform().Stretch();

        _ui.Press(Middle);
        // After the cancel no press is left, so the release that follows over the same button has
        // nothing to finish.
        _ui.Runtime.Pointer.Push(new(PointerEventKind.Cancel, Middle));
        _ui.Release(Middle);
        _ui.Step(5);

        Assert.Empty(clicks);
        Assert.Equal(0, face.RectTransform().anchoredPosition.Y);
    }

    [Fact]
    public void A_press_on_something_drawn_above_the_canvas_clicks_nothing_beneath_it()
    {
        var (_, clicks) = UiHarness.Button("Play", _ui.Root, Vector2.Zero);
        // Kept in a variable because the same delegate has to be passed again to take the blocker
        // away.
        Func<Vector2, bool> ad = _ => true;
        _ui.Runtime.Pointer.AddBlocker(ad);
        _ui.Tap(Middle);
        Assert.Empty(clicks);
        // A point that is blocked counts as being over the interface, so what lies beneath can
        // tell that the press is not meant for it.
        Assert.True(GraphicRaycaster.IsOverInterface(Middle));

        _ui.Runtime.Pointer.RemoveBlocker(ad);
        _ui.Tap(Middle);
        Assert.Equal(["Play"], clicks);
    }

    [Theory]
    [InlineData("released elsewhere")]
    [InlineData("switched off")]
    [InlineData("group switched off")]
    public void A_button_that_cannot_be_worked_or_is_let_go_elsewhere_does_not_click(string how)
    {
        var (button, clicks) = UiHarness.Button("Play", _ui.Root, Vector2.Zero);
        var release = Middle;
        switch (how)
        {
            case "released elsewhere":
                release = new(100, 100);
                break;
            case "switched off":
                button.interactable = false;
                break;
            default:
                // The group sits on the canvas, above the button, so it switches off a button
                // whose own flag is still on.
                _ui.Canvas.AddComponent<CanvasGroup>().interactable = false;
                break;
        }

        _ui.Press(Middle);
        _ui.Release(release);
        // Called directly, past the pointer. A button that can be worked clicks here even after a
        // release elsewhere; one that is off must refuse this as well.
        button.Click();

        // The one click in the first case comes from the direct call, not from the press, which
        // was let go at (100, 100).
        Assert.Equal(how == "released elsewhere" ? ["Play"] : [], clicks);
    }

    [Fact]
    public void Nothing_behind_an_open_panel_can_be_clicked()
    {
        var (_, behind) = UiHarness.Button("Retry", _ui.Root, Vector2.Zero);
        var panel = new SceneObject("Panel", _ui.Root);
        panel.RectTransform().Stretch();
        // The image fills the panel in front of Retry and takes the tap, though it is no button
        // itself.
        var blocker = new SceneObject("Blocker", panel.Transform);
        blocker.RectTransform().Stretch();
        blocker.AddComponent<UiImage>().color = new(0, 0, 0, 0.6f);
        var (_, front) = UiHarness.Button("Close", panel.Transform, new(0, 300));

        _ui.Tap(Middle);
        _ui.Tap(Middle + new Vector2(0, 300));
        Assert.Empty(behind);
        Assert.Equal(["Close"], front);

        // The same tap now reaches Retry, so it was the panel that held it back and not the
        // button's own state.
        panel.SetActive(false);
        _ui.Tap(Middle);
        Assert.Equal(["Retry"], behind);
    }

    [Fact]
    public void A_drag_over_a_list_scrolls_it_and_clicks_nothing_then_coasts_and_springs_back()
    {
        var (list, content) = ScrollList();
        var (_, clicks) = UiHarness.Button("Level 1", content.Transform, new(0, 900));

        _ui.Drag(Middle, Middle + new Vector2(0, 400), frames: 8);
        Assert.Empty(clicks);
        var released = content.anchoredPosition.Y;
        // The content keeps up with the 400 units of the finger; the upper end leaves room for the
        // fling that has already begun.
        Assert.InRange(released, 399, 460);
        Assert.True(list.Velocity.Y > 0);

        _ui.Step(30);
        Assert.True(content.anchoredPosition.Y > released, "a fling keeps going after the finger lifts");
        _ui.Step(300);
        // Exactly zero, so the coasting comes to a real stop and does not creep on for ever.
        Assert.Equal(Vector2.Zero, list.Velocity);

        // Pulled past the top, the list gives less than the finger moved and springs back once let go.
        list.NormalizedPosition = new(0, 1);
        _ui.Step();
        _ui.Drag(Middle, Middle - new Vector2(0, 300), frames: 6);
        // Below zero the content is pulled past its top. The range includes its ends, so the next
        // line rules out the full 300, which would mean no resistance at all.
        Assert.InRange(content.anchoredPosition.Y, -300, -1);
        Assert.True(content.anchoredPosition.Y > -300);
        _ui.Step(120);
        Assert.Equal(0, content.anchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_and_stops_at_its_ends()
    {
        var (list, content) = ScrollList();

        // A negative turn scrolls down the list, which moves the content up by one wheelStep for
        // each notch.
        _ui.Wheel(Middle, -2);
        Assert.Equal(2 * list.wheelStep, content.anchoredPosition.Y, 0.01f);

        // One notch more than was scrolled down, so the content has to stop at the top; a
        // normalized position of 1 is the top and 0 the bottom.
        _ui.Wheel(Middle, 3);
        Assert.Equal(0, content.anchoredPosition.Y, 0.01f);
        Assert.Equal(1, list.NormalizedPosition.Y, 0.001f);

        _ui.Wheel(Middle, -100);
        Assert.Equal(0, list.NormalizedPosition.Y, 0.001f);
    }

    [Fact]
    public void A_scroll_bar_shows_the_view_and_dragging_it_moves_the_content()
    {
        var (list, content) = ScrollList();
        var bar = UiHarness.Box("Bar", _ui.Root, new(1, 0.5f), new(0, 0), new(40, 1600)).SceneObject;
        var handle = UiHarness.Box("Handle", bar.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero).RectTransform;
        var scrollbar = bar.AddComponent<Scrollbar>();
        (scrollbar.vertical, scrollbar.handle, list.verticalScrollbar) = (true, handle.Stretch(), scrollbar);
        _ui.Step();

        Assert.Equal(1, scrollbar.value, 0.001f);
        // The handle's size is the share of the content in view, 1000 of 3000.
        Assert.Equal(1000f / 3000, scrollbar.size, 0.01f);

        // The bar spans y from 160 to 1760 and the handle fills its top third, so 1500 grips it.
        // The free travel is two thirds of 1600, about 1067; dragging half of that puts the list
        // at its middle, 1000 of the 2000 it can scroll.
        _ui.Drag(new(1060, 1500), new(1060, 1500 - 1600 * (1 - scrollbar.size) / 2), frames: 8);
        _ui.Step();
        Assert.Equal(0.5f, list.NormalizedPosition.Y, 0.02f);
        Assert.InRange(content.anchoredPosition.Y, 975, 1025);

        // A value written straight into the bar, as a carousel does each frame, moves the view too.
        scrollbar.value = 0;
        _ui.Step();
        // 3000 of content less the 1000 in view leaves 2000 to scroll, and a value of 0 is the far
        // end.
        Assert.Equal(2000, content.anchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void A_carousel_swiped_sideways_moves_its_bar_and_follows_the_bar_back()
    {
        var view = UiHarness.Box("Carousel", _ui.Root, new(0.5f), Vector2.Zero, new(1000, 300)).SceneObject;
        var content = new SceneObject("Cells", view.Transform).RectTransform()
            .Anchor(new(0, 0.5f), Vector2.Zero, new(3000, 300));
        // The view's left edge is at 40, so the content's centre is at 1540 and this button at
        // 540, right under the finger as the swipe starts.
        var (_, clicks) = UiHarness.Button("Skin 0", content.Transform, new(-1000, 0));
        var bar = new SceneObject("Bar", view.Transform).AddComponent<Scrollbar>();
        var carousel = view.AddComponent<ScrollView>();
        (carousel.content, carousel.horizontal, carousel.vertical) = (content, true, false);
        (carousel.horizontalScrollbar, carousel.inertia) = (bar, false);
        _ui.Step();
        Assert.Equal(0, bar.value);

        _ui.Drag(Middle, Middle - new Vector2(500, 0), frames: 5);
        _ui.Step();
        Assert.Empty(clicks);
        // The swipe covers 500 of the 2000 units that can be scrolled. Inertia is off, so the
        // content stays where the finger left it.
        Assert.Equal(0.25f, bar.value, 0.01f);

        bar.value = 1;
        _ui.Step();
        // For a horizontal bar 1 is the right end, where the content has moved left by all of its
        // hidden 2000.
        Assert.Equal(-2000, content.anchoredPosition.X, 0.5f);
    }

    [Fact]
    public void The_hand_shows_over_a_button_that_works_and_nowhere_else()
    {
        var (button, _) = UiHarness.Button("Play", _ui.Root, Vector2.Zero);
        _ui.Runtime.Pointer.Push(new(PointerEventKind.Move, Middle));
        _ui.Step();
        Assert.True(Cursor.Hand);

        button.interactable = false;
        // The pointer has not moved, so the cursor must be worked out again from the button's
        // state on the step, not only on a move event.
        _ui.Step();
        Assert.False(Cursor.Hand);

        button.interactable = true;
        _ui.Runtime.Pointer.Push(new(PointerEventKind.Move, new(10, 10)));
        _ui.Step();
        Assert.False(Cursor.Hand);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_hear_the_click()
    {
        var (button, clicks) = UiHarness.Button("Play", _ui.Root, Vector2.Zero);
        // Stands between two listeners that work, so the last one is heard only if the exception
        // is caught around each call.
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken"));
        button.OnClick.AddListener(() => clicks.Add("after"));
        // The count is shared by the whole process, so it is cleared just before the tap to leave
        // only this error in it.
        Log.Reset();

        _ui.Tap(Middle);

        Assert.Equal(["Play", "after"], clicks);
        Assert.Equal(1, Log.ErrorCount);
    }

    private void DoubleClick(Vector2 at, int framesApart)
    {
        _ui.Runtime.Pointer.Push(new(PointerEventKind.Down, at));
        _ui.Runtime.Pointer.Push(new(PointerEventKind.Up, at));
        // With 0 frames apart nothing is stepped here and all four events are handled together in
        // the frames below.
        _ui.Step(framesApart);
        _ui.Runtime.Pointer.Push(new(PointerEventKind.Down, at));
        _ui.Runtime.Pointer.Push(new(PointerEventKind.Up, at));
        _ui.Step(4);
    }

    /// <summary>A viewport of 1000 units tall, masked, over a content of 3000 that hangs from its top.</summary>
    private (ScrollView List, RectTransform Content) ScrollList()
    {
        var view = UiHarness.Box("List", _ui.Root, new(0.5f), Vector2.Zero, new(900, 1000)).SceneObject;
        view.AddComponent<UiMask>();
        // Anchored by its top edge, so an anchoredPosition.Y of 0 shows the top of the list and it
        // grows to 2000 as the content moves up to its end.
        var content = new SceneObject("Content", view.Transform).RectTransform()
            .Anchor(new(0.5f, 1), Vector2.Zero, new(900, 3000));
        var list = view.AddComponent<ScrollView>();
        list.content = content;
        return (list, content);
    }
}
