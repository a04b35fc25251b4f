using Saffron.Engine.Graphics.Text;

namespace Saffron.Game.Theme;

public static partial class Widgets
{
    /// <summary>Carries a <see cref="ToggleButton"/>, whose <c>On</c> the handler sets. Named after its icon.</summary>
    public static SceneObject Switch(Sprite icon, Action onClick)
    {
        // The knob sits inside its track, with a rim of track showing round it at either end.
        var knob = Slab(Accent.Green, 100, 88, Picture(icon, 64)).Named("Knob").At(0, 2);
        var toggle = new SwitchButton(knob.Require<SlabFace>(), travel: 54);
        toggle.Clicked.Add(onClick);
        return Box(224, 112, Box(220, 104).On(Slabs.Track), knob).Named(NameFrom(icon)).With(toggle);
    }

    /// <summary>A line of a settings list: words on the left, a <see cref="Switch"/> on the right.</summary>
    public static SceneObject SwitchRow(string text, Sprite icon, Action onClick) =>
        Row(Caption(text, TextSize.Large).Left().Stretch(), Switch(icon, onClick));

    /// <summary>Carries a <see cref="TabMenu"/>. It stretches, and each tab is named after its words.</summary>
    public static SceneObject Tabs(Action<int>? onChanged, params string[] titles)
    {
        var tabs = Array.ConvertAll(titles, title =>
            Box(0, 116, Face(Accent.Navy, title), Face(Accent.Blue, title).Named("Chosen")).Named(NameFrom(title)).With(new Button()).Stretch());
        var menu = new TabMenu([.. tabs.Select(tab => new TabMenuItem(tab.Name, tab.Require<Button>(), tab.Find("Chosen")))]);
        if (onChanged is not null)
            menu.onTabChanged.Add(onChanged);
        return Row(tabs).Named("Tabs").Gap(10).With(menu);

        static SceneObject Face(Accent accent, string title) => Slab(accent, 0, 116, Outlined(title, TextSize.Medium, accent)).Fill();
    }

    /// <summary>Carries a <see cref="TextField"/>. It stretches.</summary>
    /// <param name="limit">The most characters; 0 for no limit.</param>
    public static SceneObject TextEntry(string placeholder, int limit = 0, string name = "Entry")
    {
        var style = TextStyles.Prose(TextSize.Medium) with { Align = TextAlign.Left };
        var hint = OneLine(placeholder, style with { Color = Palette.Hint }).Fill(32, 4, 32, 0);
        var text = OneLine("", style with { MinSize = 0, Ellipsis = true }).Fill(32, 4, 32, 0);
        return Box(ContentWidth, 112, hint, text).Named(name).On(Slabs.Field).Stretch()
            .With(new TextField { Label = text.Require<Label>(), Placeholder = hint, Limit = limit });
    }

    /// <summary>Steps through choices with arrows. Carries a <see cref="HorizontalListSelector"/>.</summary>
    public static SceneObject Stepper(params (string Value, string Text)[] choices)
    {
        const float Width = HorizontalListSelector.ElementWidth;
        var strip = Box(0, 0, [.. choices.Select((choice, index) =>
            Caption(choice.Text).Width(Width - 32).At(index * Width, 0).With(new ListSelectorElement(choice.Value)))]);
        return Row(
                IconButton(Icons.Back, null, size: 92).As(out Button previous),
                Box(Width, 92, Overlay("Window", strip).With(new RectMask())).On(Slabs.Inset),
                IconButton(Icons.Next, null, size: 92).As(out Button next))
            .Named("Stepper").Gap(12)
            .With(new HorizontalListSelector(previous, next, strip.Rect, [.. strip.GetAllInChildren<ListSelectorElement>()]));
    }
}
