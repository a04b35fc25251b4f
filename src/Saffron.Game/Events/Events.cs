using Saffron.Engine.UI.Scrolling;
using Saffron.Game.Events.List;

namespace Saffron.Game.Events;

/// <summary>
/// The list of live events, a scene loaded over the home page. Each item decides once, as the list opens, whether its
/// feature can be entered; tapping one opens the feature and closes the list.
/// </summary>
public sealed class Events : Component, IBackKeySingleClickHandler
{
    public const string SceneName = "Events";

    // Five rows, the happy hour's among them, show whole over the home page before the list scrolls.
    private const float MostListHeight = 920;

    public List<BaseEventItem> eventItems = [];

    /// <summary>Popups placed, inactive, in the list's scene.</summary>
    public List<BasePopup> popups = [];

    public static Events? Instance { get => field.OrNull(); private set; }

    /// <summary>Starts loading the list; nothing waits for it.</summary>
    public static void Began() => World.Load(SceneName, additive: true);

    public void OnCloseClicked() => Hide();

    public void OnBackKeySingleClicked() => Hide();

    public void Hide()
    {
        try
        {
            World.Unload(SceneName);
        }
        catch (ArgumentException)
        {
            // It was unloaded already.
        }
    }

    public void SetPopupVisible(string name, bool visible) => popups.Find(popup => popup.Object.Name == name)?.Object.SetActive(visible);

    protected override void OnStart()
    {
        Instance = this;
        BaseEventItem.onClicked.Add(OnItemClicked);
        BackKeyManager.SubscriptSingleClick(this);
        foreach (var item in eventItems)
            item.Initialize();
        // The items decide which of them show, so the list is as tall as those.
        FitList();
    }

    /// <summary>Makes the list as tall as the rows that show, up to what the home page has room for.</summary>
    public void FitList() => Object.GetInChildren<ScrollView>()?.FitRows(MostListHeight);

    protected override void OnDestroy()
    {
        BaseEventItem.onClicked.Remove(OnItemClicked);
        BackKeyManager.Withdraw(this);
    }

    private void OnItemClicked(BaseEventItem item) => Hide();
}
