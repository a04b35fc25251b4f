using Saffron.Game.Events.CoinX2;

namespace Saffron.Game.Events.List;

/// <summary>The events list's scene: a card of event items over the home page, and the popups that it keeps.</summary>
public sealed class EventsScene : ISceneContent
{
    public string Scene => Events.SceneName;

    public void AddTo(SceneDraft scene)
    {
        var list = new Events();
        list.eventItems = [.. Discovery.Create<BaseEventItem>().OrderBy(item => item.Order)];
        var daily = new EventDailyFree5Popup();
        list.popups = [daily];
        var card = Dialog(Phrase("events/title"), list.OnCloseClicked, Accent.Blue,
            Hero(EventsArt.Emblem, 220),
            ScrollList([.. list.eventItems.Select(item => item.Build())]));
        scene.Add(GameFrame.ScreenCanvas(Scene, ConstVariable.LAYER_ID_UI, order: 10).With(
            card.Named("EventsList").With(list),
            daily.BuildTemplate(EventDailyFree5Popup.PopupName).Named(EventDailyFree5Popup.PopupName).Hidden()));
    }
}
