namespace Saffron.Game.Home;

/// <summary>What the home page's widgets have in common.</summary>
public static class HomePageExtensions
{
    extension(MainScene? page)
    {
        /// <summary>Whether a widget may open something: not while its home page is still going through its popups.</summary>
        public bool TakesTaps => !page.Exists() || page.isFlowComplete;

        /// <summary>A click handler that does nothing unless the page takes taps.</summary>
        public Action WhenFree(Action open) => () =>
        {
            if (page.TakesTaps)
                open();
        };
    }

    /// <summary>Takes a widget out of its bar or rail, or puts it back. It stays active, so that it can watch for its time.</summary>
    public static void SetPresent(this SceneObject widget, bool present) =>
        widget.Scaled(present ? 1 : 0).GetOrAdd<LayoutHint>().Ignored = !present;
}
