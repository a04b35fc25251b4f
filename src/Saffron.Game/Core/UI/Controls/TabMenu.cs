/*
 * Enabling hooks each tab's button to HandleItemClicked, which drops clicks that come too fast,
 * switches the looks through SetActiveIndex and then raises both signals.
 */
namespace Saffron.Game.Core.UI.Controls;

/// <summary>One tab: its button, and what shows while it is the active one.</summary>
public sealed class TabMenuItem(string menuName, Button? targetButton, SceneObject? selectOn)
{
    public string GetMenuName() => menuName;

    public Button? GetTargetButton() => targetButton;

    public void SetActive(bool on) => selectOn?.SetActive(on);
}

/// <summary>A bar of tabs of which one is active.</summary>
public sealed class TabMenu(params TabMenuItem[] items) : Component
{
    private const float SecondsBetweenClicks = 0.1f;

    public readonly Signal<int> onTabChanged = new();
    public readonly Signal<TabMenuItem> onClickEvent = new();

    private float lastClickTime;

    public int ActiveIndex { get; private set; }

    /// <summary>Changes the look only; nobody is told.</summary>
    public void SetActiveIndex(int index)
    {
        ActiveIndex = index;
        for (var i = 0; i < items.Length; i++)
            items[i].SetActive(i == index);
    }

    public void HandleItemClicked(TabMenuItem item)
    {
        // The limit is shared by all tabs: a click on another tab 0.05 seconds after an accepted
        // one is dropped too. A dropped click does not prolong the wait.
        if (Time.UnscaledNow - lastClickTime < SecondsBetweenClicks)
            return;
        lastClickTime = Time.UnscaledNow;
        Sounds.Play("UIButton");
        // Comes before the signals, so that listeners already read the new ActiveIndex.
        SetActiveIndex(Array.IndexOf(items, item));
        onTabChanged.Invoke(ActiveIndex);
        onClickEvent.Invoke(item);
    }

    protected override void OnEnable()
    {
        foreach (var item in items)
        {
            // Without this, each re-enabling would add another handler. It also removes handlers
            // that other code put on the button.
            item.GetTargetButton()?.Clicked.Clear();
            item.GetTargetButton()?.Clicked.Add(() => HandleItemClicked(item));
        }
        SetActiveIndex(ActiveIndex);
        // Lets the first click after enabling through, whatever the clock says.
        lastClickTime = float.NegativeInfinity;
    }
}
