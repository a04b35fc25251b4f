using Saffron.Game.App.Analytics;

namespace Saffron.Game.Core.UI;

/// <summary>Keeps the names of the page and of the popups over it, to report every change of screen to analytics.</summary>
public sealed class UIManager : Singleton<UIManager>
{
    private readonly Stack<string> _views = [];
    private readonly Stack<string> _subViews = [];

    public void PushView(string view)
    {
        _views.Clear();
        _views.Push(view);
        Report();
    }

    public string PopView() => _views.TryPop(out var view) ? view : "";

    public void ClearAllViews() => _views.Clear();

    public void PushSubView(string subView)
    {
        _subViews.Push(subView);
        Report();
    }

    public void PopSubView()
    {
        _subViews.TryPop(out _);
        if (GetCurrentView() != "")
            Report();
    }

    public string GetCurrentView() => _subViews.TryPeek(out var view) || _views.TryPeek(out view) ? view : "";

    private void Report() => AnalyticsExtensions.Send(AnalyticsEventName.scene_view, ("screen_name", GetCurrentView()));
}
