/*
 * Joins a TextEditor, which holds the text, caret and selection, to a Label that displays them.
 * The static focused field lets at most one text field take key strokes at a time. While focused,
 * OnUpdate passes each stroke to the editor through Take, and presses and drags place the caret
 * through PointAt. Show redraws the label from the editor's state, and Edited calls it before
 * raising Changed.
 */
namespace Saffron.Engine.UI;

/// <summary>One line of text entry. A click begins the editing; Enter, the back key or a press elsewhere ends it.</summary>
public class TextField : Control, IDragHandler
{
    private const char PasswordDot = '•';

    private static TextField? focused;

    private readonly TextEditor editor = new();
    [NotCopied] private string? shownComposition;

    /// <summary>Shows the text, always literally and on one line.</summary>
    public Label Label { get; set; } = null!;

    /// <summary>Active while there is no text.</summary>
    public SceneObject? Placeholder { get; set; }

    /// <summary>Setting it to something new raises <see cref="Changed"/>, as typing does.</summary>
    public string Text
    {
        get => editor.Text;
        set
        {
            var before = Text;
            // The editor's rules apply here too: with a limit of 3, setting "abcdef" stores "abc",
            // and line breaks become spaces.
            editor.Replace(value);
            Edited(before);
        }
    }

    /// <summary>The greatest length of the text; 0 for none.</summary>
    public int Limit { get => editor.Limit; set => editor.Limit = value; }

    /// <summary>Shows dots, and refuses to copy.</summary>
    public bool IsPassword
    {
        get => editor.IsSecret;
        set
        {
            editor.IsSecret = value;
            Show();
        }
    }

    public bool IsFocused => focused == this;

    public Signal<string> Changed { get; } = new();

    /// <summary>Enter was pressed; raised just after <see cref="EditingEnded"/>.</summary>
    public Signal<string> Submitted { get; } = new();

    public Signal<string> EditingEnded { get; } = new();

    public void Focus()
    {
        if (IsFocused || !IsUsable)
            return;
        // The other field ends its editing, event included, before this one takes over the
        // keyboard.
        focused?.Unfocus();
        focused = this;
        Keyboard.TextArea = AreaOnScreen();
        editor.MoveCaret(int.MaxValue, selecting: false);
        // Must exist before PointAt is called, which does nothing without a caret.
        Label.Caret = new(Label);
        Show();
    }

    public void Unfocus()
    {
        if (!IsFocused)
            return;
        (focused, Label.Caret, Keyboard.TextArea, Keyboard.Composition) = (null, null, null, "");
        Show();
        // Raised last, when IsFocused is already false and the label redrawn, so a handler may
        // focus another field.
        EditingEnded.Invoke(Text);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Focus();
        PointAt(pointer, selecting: false);
    }

    /// <summary>
    /// Refusing while unfocused leaves the drag to an ancestor, such as a scroll view.
    /// </summary>
    public bool WantsDrag(PointerEvent pointer) => IsFocused;

    public void OnDrag(PointerEvent pointer) => PointAt(pointer, selecting: true);

    protected override void OnEnable() => Show();

    protected override void OnUpdate()
    {
        // IsPressed must already reflect this frame's press, or a press on the field itself would
        // end its editing.
        if (!IsUsable || (Pointer.WentDown && !IsPressed))
            Unfocus();
        // Focus is checked before each stroke: of "a", Enter and "b" in one frame, only "a" is
        // typed here.
        for (var i = 0; IsFocused && i < Keyboard.Strokes.Length; i++)
            Take(Keyboard.Strokes[i]);
        if (!IsFocused)
            return;
        // Refreshed each frame, as the field may move while it is edited.
        Keyboard.TextArea = AreaOnScreen();
        if (shownComposition != Keyboard.Composition)
            Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    private void Take(KeyStroke stroke)
    {
        var before = Text;
        editor.Apply(stroke);
        Edited(before);
        // The editor has no case for these two keys, so they leave the text alone and only end the
        // editing.
        if (stroke.Key is Key.Enter or Key.Back)
            Unfocus();
        if (stroke.Key == Key.Enter)
            Submitted.Invoke(Text);
    }

    private void PointAt(PointerEvent pointer, bool selecting)
    {
        if (Label.Caret is not { } caret)
            return;
        editor.MoveCaret(caret.IndexAt(pointer.PointIn(Label.Object).X), selecting);
        Show();
    }

    private void Edited(string before)
    {
        Show();
        if (Text != before)
            Changed.Invoke(Text);
    }

    private void Show()
    {
        // Changes made while inactive are not lost: OnEnable shows them.
        if (!IsActiveAndEnabled)
            return;
        var composition = shownComposition = IsFocused ? Keyboard.Composition : "";
        // The composition is only displayed, not stored. With "abcd", the caret at 2 and "xy"
        // being composed, the label reads "abxycd" and its caret goes to 4, with 2 as the other
        // end.
        var shown = Text.Insert(editor.Caret, composition);
        Label.Literal = true;
        Label.Style = Label.Style with { Wrap = false, MinSize = 0, Ellipsis = !IsFocused, VerticalAlign = VerticalAlign.Middle };
        // One dot for each UTF-16 unit keeps the label's indices equal to the text's, so an emoji
        // of two units shows two dots.
        Label.Text = IsPassword ? new string(PasswordDot, shown.Length) : shown;
        Label.Caret?.MoveTo(editor.Caret + composition.Length, composition == "" ? editor.Anchor : editor.Caret);
        Placeholder?.SetActive(shown == "");
    }

    /// <summary>
    /// Without a camera there is nothing to project through, so the safe area stands in.
    /// </summary>
    private Rect AreaOnScreen() => HitTest.CameraOf(Object) is { } camera && Object.Rect.InWorld is var area
        ? Rect.Between(camera.WorldToScreen(area.Min.WithZ()), camera.WorldToScreen(area.Max.WithZ()))
        : Screen.SafeArea;
}
