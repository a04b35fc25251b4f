/*
 * Covers the page with an airship and a line of moving dots, and hides itself about two seconds
 * after Began. Began only activates the hidden object; being enabled is what starts the routine.
 */
namespace Saffron.Game.Home.City;

/// <summary>Covers the home page on the way to the next city.</summary>
public sealed class CityLoading : Component
{
    private const float DotSeconds = 0.1f;
    private const int Ticks = 20, MostDots = 3;

    private Label loadingText = null!;

    public static SceneObject View() => Templates.Build<CityLoading>(loading => Overlay(nameof(CityLoading),
        Backdrop(Slabs.Wall(Accent.Teal)),
        Hero("city/airship", 520).At(0, 160),
        Message("", TextSize.Huge).At(0, -300).As(out loading.loadingText))).Hidden();

    public void Began() => Object.SetActive(true);

    protected override void OnEnable() => StartRoutine(Travel());

    private IEnumerator Travel()
    {
        for (var tick = 0; tick < Ticks; tick++)
        {
            // Ticks 0 to 3 give none, one, two and three dots, and tick 4 starts over with none.
            loadingText.Text = Phrases.Get("landmark/loading") + new string('.', tick % (MostDots + 1));
            yield return Wait.Seconds(DotSeconds);
        }

        Object.SetActive(false);
    }
}
