/*
 * Drives a text field through queued keys, typed text and pointer input, then checks what it
 * holds, shows and submits. The constructor builds the field with its label and clicks it, so a
 * test starts with the field focused. Play queues a whole script before Settle lets the game
 * consume it.
 */
namespace Saffron.Engine.Tests.UI;

public sealed class TextFieldTests : TestCanvas
{
    private readonly TextField field;

    public TextFieldTests()
    {
        // The field stays disabled until its label is attached, so it is never enabled without
        // one.
        field = Put(new TextField { Limit = 8, Enabled = false }, 600, 100);
        field.Label = Put(new Label { Style = new() { Align = TextAlign.Left } }, 600, 100, under: field);
        field.Enabled = true;
        Game.Step();
        Click();
    }

    /// <summary>
    /// The limit of 8 counts UTF-16 units: seven digits and a tomato, which takes two, make 9, so
    /// the tomato is refused whole. A line break becomes one space and a NUL is dropped.
    /// </summary>
    [Theory]
    [InlineData("abc|Left|Left|x|End|Backspace", "axb")]
    [InlineData("a👩‍🍳|Backspace", "a")]
    [InlineData("🍅b|Home|Delete", "b")]
    [InlineData("1234567🍅", "1234567")]
    [InlineData("12345678|Home|x", "12345678")]
    [InlineData("abcd|+Left|+Left|Cut|Home|Paste", "cdab")]
    [InlineData("abc|SelectAll|x", "x")]
    [InlineData("a\r\nb\0", "a b")]
    [InlineData("Backspace|Delete|Right|Paste", "")]
    public void Editing_keeps_whole_characters_on_one_line_within_the_limit(string script, string expected)
    {
        Play(script);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        field.IsPassword = true;

        Play("pear|SelectAll|Copy|Cut");

        Assert.Equal(("pear", "••••", ""), (field.Text, field.Label.Text, Clipboard.Current.Text));
    }

    [Fact]
    public void Composed_text_shows_at_the_caret_but_counts_only_once_committed()
    {
        Play("ab|Left");
        InputQueue.Compose("ni");
        Settle();
        Assert.Equal(("ab", "anib"), (field.Text, field.Label.Text));

        Play("你");
        Assert.Equal(("a你b", "a你b"), (field.Text, field.Label.Text));
    }

    [Fact]
    public void A_drag_selects_and_only_Enter_submits()
    {
        List<string> submitted = [];
        field.Submitted.Add(submitted.Add);
        Play("old");
        // The 600-wide field reaches from -300 to 300, so the drag starts just inside its left
        // edge and selects "old", which "new" then replaces.
        Swipe(At(-298, 0), At(200, 0));
        Play("new|Back");
        Assert.False(Keyboard.BackPressed || field.IsFocused);

        Click();
        // A click at 400 is outside the 100-high field, so "lost" and its Enter reach nothing.
        Click(y: 400);
        Play("lost|Enter");
        Click();
        Play("!|Enter");

        Assert.Equal(["new!"], submitted);
        Assert.Null(Keyboard.TextArea);
    }

    /// <summary>Steps are keys by name, with "+" for shift, or else typed text.</summary>
    private void Play(string script)
    {
        foreach (var step in script.Split('|'))
        {
            if (Enum.GetNames<Key>().Contains(step.TrimStart('+')))
                InputQueue.PressKey(Enum.Parse<Key>(step.TrimStart('+')), shift: step[0] == '+');
            else
                InputQueue.Type(step);
        }
        Settle();
    }
}
