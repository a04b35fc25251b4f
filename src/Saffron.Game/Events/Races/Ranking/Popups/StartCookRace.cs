using Saffron.Game.Progression;

namespace Saffron.Game.Events.Races.Ranking.Popups;

/// <summary>
/// A start screen for a cook-race season that already exists: thirty minutes each of unlimited line, simple and colour bombs,
/// then the player is in the season. Closing it before the claim grants nothing and joins nothing.
/// </summary>
[PopupTemplate(nameof(StartCookRace))]
public sealed class StartCookRace : Popup
{
    public const int BoosterSeconds = 30 * 60;
    private const float LeaveSeconds = .5f;

    public static readonly ItemID[] Grants = [ItemID.unlimited_linebomb, ItemID.unlimited_simplebomb, ItemID.unlimited_rainbow];

    private readonly SceneObject[] items = new SceneObject[3];
    [NotCopied] private bool _claimClicked;

    public static int GetTotalCountIfCollectAvailable() => Grants.Length;

    public void OnClaimClicked()
    {
        if (_claimClicked)
            return;
        _claimClicked = true;
        StartRoutine(Claiming());
    }

    protected override SceneObject Layout() =>
        Dialog(Phrase("cook-race/title"), BtnCloseClicked, Accent.Navy,
            Hero(RaceLook.Cook.Picture),
            Body(Phrase("cook-race/start")),
            Row([.. Grants.Select((item, index) => RewardTile(item, BoosterSeconds, 190).As(out items[index]))]).Gap(24),
            PrimaryButton(Phrase("race/claim"), OnClaimClicked).Pulsing());

    protected override void OnShow() => _claimClicked = false;

    // The boosters are granted and the season joined in the frame of the click, so a game killed as they fly neither pays them twice
    // nor loses the season; the icons then leave one a frame, and it closes after they have landed.
    private IEnumerator Claiming()
    {
        foreach (var item in Grants)
            Player.Instance.AddAmount(item, BoosterSeconds);
        MagicRaceCore.main.savedData.freeBoostersClaimed = true;
        MagicRaceCore.main.SaveToLocal();
        MagicRaceCore.main.SessionStarted();

        var landed = 0;
        foreach (var tile in items)
        {
            RewardFlight.ToPlayButton(tile, () => landed++);
            tile.LocalScale = Vector3.Zero;
            yield return null;
        }

        yield return Wait.Until(() => landed == Grants.Length);
        yield return Wait.Seconds(LeaveSeconds);
        Dismiss();
    }
}
