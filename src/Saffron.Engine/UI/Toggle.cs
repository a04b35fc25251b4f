namespace Saffron.Engine.UI;

/// <summary>Switches on and off when clicked.</summary>
public class Toggle : Control, IClickHandler
{
    private bool isOn;

    /// <summary>Setting it to something new raises <see cref="Changed"/>, as a click does.</summary>
    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    public Signal<bool> Changed { get; } = new();

    /// <summary>Active exactly while it is on.</summary>
    public SceneObject? OnMark { get; set; }

    /// <summary>Active exactly while it is off.</summary>
    public SceneObject? OffMark { get; set; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            JoinGroup();
        }
    }

    public void SetWithoutNotice(bool on) => Set(on, notify: false);

    public virtual void OnClick(PointerEvent pointer)
    {
        if (IsUsable && !(isOn && Group is { AllowsNone: false }))
            IsOn = !isOn;
    }

    protected override void OnConstruct()
    {
        JoinGroup();
        ShowMarks();
    }

    private void JoinGroup()
    {
        if (Group?.Members.Contains(this) == false)
            Group.Members.Add(this);
    }

    private void Set(bool on, bool notify)
    {
        if (on == isOn)
            return;
        isOn = on;
        ShowMarks();
        if (on && Group is not null)
        {
            foreach (var other in Group.Toggles.Where(toggle => toggle != this).ToList())
                other.Set(false, notify);
        }
        if (notify)
            Changed.Invoke(on);
    }

    private void ShowMarks()
    {
        OnMark?.SetActive(isOn);
        OffMark?.SetActive(!isOn);
    }
}

/// <summary>Of the toggles that name it, at most one is on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click may switch off the one that is on.</summary>
    public bool AllowsNone { get; set; }

    public IEnumerable<Toggle> Toggles => Members.Where(toggle => toggle.Exists());

    public Toggle? Chosen => Toggles.FirstOrDefault(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];
}
