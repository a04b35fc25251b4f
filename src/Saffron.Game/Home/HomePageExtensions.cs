namespace Saffron.Game.Home;

public static class HomePageExtensions
{
    extension(MainScene? page)
    {
        /// <summary>Whether a widget may open something: not while its home page is still going through its popups.</summary>
        public bool TakesTaps => !page.Exists() || page.isFlowComplete;
    }
}
