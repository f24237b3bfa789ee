/*
 * Drives the widgets as a person would, with pointer, keys, typing and clipboard, and checks what
 * they report. Show puts a widget on a canvas and runs a frame, Player sends the input, and the
 * callbacks write into the heard list, whose content and order are then compared. Positions are in
 * display pixels, and a shown widget is 400 units wide at the top left, so (900, 600) serves as a
 * point outside it.
 */
using static Engine.Gui.Kit;

namespace Tests;

public sealed class ControlTests : IDisposable
{
    readonly Player player = new();
    readonly List<string> heard = [];

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_button_fires_only_for_a_whole_click_while_it_is_usable_and_uncovered()
    {
        var button = Show(Press("Buy"));
        // Pressing on the button and letting go elsewhere is not a click.
        player.Drag(button.pixelRect.center, new(900, 600));
        button.SetInteractable(false);
        player.ClickAt(button.pixelRect.center);
        button.SetInteractable(true);
        // Order 1 puts this canvas above the one from Show, which has order 0. It has to stop the
        // pointer and also Enter, although the button below was selected.
        var cover = Scene.root.Add(new Canvas(1, new KeyTrap()));
        button.Select();
        player.ClickAt(button.pixelRect.center);
        player.Press(Key.Enter);
        Assert.Empty(heard);

        cover.Destroy();
        player.Click("Buy");
        Assert.Equal(["Buy"], heard);
    }

    [Fact]
    public void Tab_walks_the_usable_controls_and_a_held_Enter_presses_once()
    {
        var off = Press("Off");
        off.SetInteractable(false);
        // Between the input and Send stand a disabled and a hidden button. The first Tab reaches
        // Name and the second must pass over both to Send.
        var form = Show(new KeyTrap(Column(LineInput("Name"), off, Press("Hidden").Hidden(), Press("Send"))));
        player.Press(Key.Tab);
        player.Type("Ada");
        player.Press(Key.Tab);
        // Posted raw, without a release, to imitate a key held down: the press fires Send and the
        // repeat must not.
        Input.Post(InputEvent.Press(Key.Enter));
        Input.Post(InputEvent.Repeat(Key.Enter));
        player.Advance(0.2);
        // Going back with Shift and Tab returns to the input, which selects its whole text on
        // arrival.
        player.Press(Key.Shift, Key.Tab);

        Assert.Equal(["Send"], heard);
        Assert.Equal("Ada", form.Find<TextInput>()!.selection);
    }

    [Fact]
    public void An_input_edits_like_any_on_a_desktop()
    {
        var input = Show(LineInput("Name"));
        input.onEndEdit += heard.Add;
        // The steps run so: "ship" is selected and cut, one Backspace takes the space, the next
        // takes the rocket whole although it is two UTF-16 units, and "ship" is pasted before "big
        // ".
        player.Fill("Name", "big 🚀 ship");
        player.Press(Key.Control, Key.Shift, Key.Left);
        player.Press(Key.Control, Key.X);
        player.Press(Key.Backspace);
        player.Press(Key.Backspace);
        player.Press(Key.Home);
        player.Press(Key.Control, Key.V);
        Assert.Equal("shipbig ", input.text);

        input.readOnly = true;
        player.Type("x");
        // Read-only text can still be selected. The drag runs from the middle of the field, past
        // the end of the text, to its left edge, and so covers everything.
        player.Drag(input.pixelRect.center, input.pixelRect.position + new Vector2(2, 20));
        Assert.Equal("shipbig ", input.selection);
        // Clicking elsewhere ends the edit, which is reported once with the final text.
        player.ClickAt(new(900, 600));
        Assert.Equal(["shipbig "], heard);
    }

    [Theory]
    [InlineData(InputType.Decimal, " 0,5 ", "0,5")]
    [InlineData(InputType.Decimal, "1,000.5", "")]
    [InlineData(InputType.Decimal, "1e-3", "")]
    [InlineData(InputType.Integer, "-12", "")]
    [InlineData(InputType.Text, "two\nlines", "twolines")]
    [InlineData(InputType.Text, "\uFEFF\u202A0xA\u200Bb\u202C\u2028 \u2744\uFE0F", "0xAb \u2744")]
    [InlineData(InputType.Secret, "a\u200Db", "a\u200Db")]
    public void A_paste_brings_nothing_unseen_and_never_turns_into_another_number(InputType type, string pasted, string kept)
    {
        var input = Show(LineInput("Amount", type));
        // A number field trims spaces but refuses a doubtful paste whole: "1,000.5" leaves it
        // empty instead of becoming 1 or 1000.5. Text loses line breaks and invisible marks, while
        // a secret keeps its zero-width joiner, since dropping it would change the secret.
        player.host.clipboard = pasted;
        player.Click("Amount");
        player.Press(Key.Control, Key.V);
        Assert.Equal(kept, input.text);
    }

    [Fact]
    public void Choices_report_changes_only()
    {
        Toggle first = new("First", null, on => heard.Add($"first {on}"));
        Toggle second = new("Second", null, on => heard.Add($"second {on}"));
        // Turning one toggle of the group on turns the other off without calling its callback, so
        // "first False" is missing from the list although first.value ends up false.
        Toggle.Group(first, second);
        Show(Column(first, second, Field("Sort", Choice(index => heard.Add($"sort {index}"), "New", "Old", "Cheap")),
            Field("Music", new Slider(0, 10, value => heard.Add($"music {value}")))));
        foreach (var caption in new[] { "First", "Second", "Second" })
            player.Click(caption);
        player.Choose("Sort", "Cheap");
        // Choosing the current entry again, or closing the open list with Escape, reports nothing.
        player.Choose("Sort", "Cheap");
        player.Click("Sort");
        player.Press(Key.Escape);
        player.Slide("Music", 7);

        Assert.False(first.value);
        Assert.Equal(["first True", "second True", "sort 2", "music 7"], heard);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(12)]
    public void A_list_of_any_length_is_pulled_past_its_end_by_wheel_drag_and_key_and_springs_back(int rows)
    {
        var list = Show(Scroll(Column([.. Enumerable.Range(0, rows).Select(row => Press($"Row {row}"))])).Height(300));
        Action[] pulls = [() => player.Wheel(-20), () => player.Drag(new(100, 80), new(100, 5)),
            () => player.Press(Key.PageDown)];
        var lowest = 1f;
        // The reported position falls below 0 when the list is pulled past its end.
        list.onScroll += position => lowest = Math.Min(lowest, position);
        player.MoveTo(new(100, 100));
        foreach (var pull in pulls)
        {
            // Reset before each pull, so that an earlier overshoot can't pass for a later one. Two
            // seconds then let the list spring back to its end, where offset equals range.
            lowest = 1;
            pull();
            player.Advance(2);
            Assert.True(lowest < 0);
            Assert.Equal(list.range, list.offset);
        }
        // The drag began on the rows, yet none of them took it for a click.
        Assert.Empty(heard);
    }

    [Fact]
    public void A_list_scrolled_far_answers_the_pointer_on_every_row_in_sight_to_its_very_edges()
    {
        var rows = Enumerable.Range(0, 60).Select(row => Press($"Row {row}")).ToArray();
        Show(Scroll(Column([.. rows])).Height(300));
        player.MoveTo(new(100, 150));
        player.Wheel(-12);
        var inSight = rows.Where(row => !row.visiblePixelRect.isEmpty).ToArray();
        // Makes sure the wheel really moved the list: at least ten rows must have gone out of
        // sight above.
        Assert.InRange(Array.IndexOf(rows, inSight[0]), 10, 50);
        foreach (var row in inSight)
        {
            // The first and last rows are only partly in sight: the pointer meets them where they show.
            var shown = row.visiblePixelRect;
            player.ClickAt(new(shown.center.X, shown.y + 1));
            player.ClickAt(new(shown.center.X, shown.y + shown.height - 1));
        }
        // Two clicks per row, one pixel inside its visible top and bottom, give each caption twice
        // in row order.
        Assert.Equal(inSight.SelectMany(row => new[] { row.caption, row.caption }), heard);
    }

    [Fact]
    public void The_pointer_is_heard_coming_pressing_and_going()
    {
        // With invokeEventOnClick off the toggle changes on the press. The drag that lets go
        // outside therefore still turns it on, before the pointer is heard leaving, and the later
        // click turns it off.
        var toggle = Show(new Toggle("Early", null, on => heard.Add($"value {on}")) { invokeEventOnClick = false });
        toggle.onHover += over => heard.Add($"over {over}");
        player.Drag(toggle.pixelRect.center, new(900, 600));
        player.Click("Early");
        Assert.Equal(["over True", "value True", "over False", "over True", "value False"], heard);
    }

    [Fact]
    public void A_row_that_stays_in_a_refilled_list_still_works()
    {
        Button kept = Press("Kept"), dropped = Press("Dropped");
        var list = Show(Column(dropped, kept));
        // Fill destroys the row that is not passed again and keeps the one that is, which moves
        // from index 1 to 0.
        list.Fill(kept, Press("New"));
        player.Frame();
        player.Click("Kept");
        Assert.Equal(("Kept", 0, false), (Assert.Single(heard), kept.siblingIndex, dropped.Exists()));
    }

    Button Press(string caption) => new(ButtonStyle.secondary, caption, () => heard.Add(caption));

    /// <summary>
    /// The frame lays the widget out, so its pixelRect can be read as soon as this returns.
    /// </summary>
    T Show<T>(T widget) where T : Widget
    {
        Scene.root.Add(new Canvas(0, widget.Width(400).At(Align.Start, Align.Start)));
        player.Frame();
        return widget;
    }
}
