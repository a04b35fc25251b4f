/*
 * Draws a star counter whose bar, text and choice between a still and a moving box are all
 * refreshed by setting Amount. Enabling it subscribes to star changes and starts a routine that
 * makes the first refresh once the player is initialized; disabling it unsubscribes. With
 * AutoUpdate off, star changes are ignored, so the numbers shown are whatever a caller last put in
 * Amount.
 */
namespace Saffron.Game.Home;

/// <summary>Shows the player's stars against what the next gift asks for. The box stirs once there are enough.</summary>
public sealed class GiftBox : Component
{
    /// <summary>
    /// Indexed by the gifts already reached: none asks for 5 stars, five ask for 50.
    /// </summary>
    private static readonly int[] Requirements = [5, 10, 15, 20, 30, 50];

    private ProgressBar giftStarProgress = null!;
    private Label giftStarCounter = null!;
    private SceneObject idleBox = null!, movingBox = null!;

    public static bool HasGift => Player.Instance.GiftStar >= CalculateLimitRequirementStars();

    /// <summary>Whether it follows the player's stars.</summary>
    public bool AutoUpdate { get; set; } = true;

    public int Amount
    {
        get;
        set
        {
            // The limit is worked out again on each set, so a newly reached gift changes the text
            // and bar at the next refresh. The cast keeps the fraction: 7 of 10 stars fills 0.7,
            // while 12 of 10 is clamped to a full bar though the text still gets 12.
            field = value;
            var limit = CalculateLimitRequirementStars();
            giftStarCounter.Text = Phrases.Format("landmark/gift-stars", value, limit);
            giftStarProgress.SetValue(Math.Clamp(value / (float)limit, 0, 1));
            var isAvailable = AutoUpdate ? HasGift : value > limit;
            movingBox.SetActive(isAvailable);
            idleBox.SetActive(!isAvailable);
        }
    }

    // The star on the bar's end says what it counts: stars, not a truck's stages or any other "n/5" nearby.
    public static SceneObject View() => Templates.Build<GiftBox>(box => Box(420, 140,
        Bar(Accent.Gold).Width(300).At(-30, 0).As("Groove", out box.giftStarProgress).As("BarText", out box.giftStarCounter),
        Picture(Art.Star, 84).At(-168, 2),
        Picture(Art.Gift(), 130).At(150, 0).As(out box.idleBox),
        Box(130, 130, Glow(220).At(0, 0), Picture(Art.Gift(), 130).At(0, 0).Wiggling()).At(150, 0).Hidden().As(out box.movingBox)));

    /// <summary>
    /// A count outside the table, negative or past its end, asks for the last entry, 50.
    /// </summary>
    public static int CalculateLimitRequirementStars() =>
        Player.Instance.ReachedGiftCount is >= 0 and var gifts && gifts < Requirements.Length ? Requirements[gifts] : Requirements[^1];

    public void UpdateLastestAmount() => Amount = Player.Instance.GiftStar;

    protected override void OnEnable()
    {
        Player.OnGiftStarChangedEvent.Add(HandleGiftStarChanged);
        StartRoutine(ShowOnceLoaded());
    }

    protected override void OnDisable() => Player.OnGiftStarChangedEvent.Remove(HandleGiftStarChanged);

    private IEnumerator ShowOnceLoaded()
    {
        // This first refresh reads the player's stars even when AutoUpdate is off.
        yield return Wait.Until(() => Player.IsInitialized);
        UpdateLastestAmount();
    }

    private void HandleGiftStarChanged()
    {
        if (AutoUpdate)
            UpdateLastestAmount();
    }
}
