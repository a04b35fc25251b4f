/*
 * Shows which landmarks are still covered and which the player can afford, and carries out a
 * restoration. A tap goes through HandleLandmarkClicked to Offer, which opens a popup with Unlock
 * as its callback. Unlock records the result and takes the stars first, then plays the star flight
 * and the uncovering, pays what is owed and raises onStageCompleted. The shield and Upgrading,
 * both checked at each tap, keep a second restoration from starting meanwhile.
 */
using Saffron.Engine.Graphics.Particles;
using Saffron.Game.Progression.Gifts;

namespace Saffron.Game.Home.City;

/// <summary>The city behind the home page, whose landmarks are restored for stars.</summary>
public sealed class CityObject : Component
{
    private const float StarInterval = 0.15f, StarSeconds = 0.6f, CloudSeconds = 0.5f, TwinkleSeconds = 2;

    /// <summary>Raised when a landmark has been opened and its rewards are over.</summary>
    public static readonly Signal onStageCompleted = new();

    public const string LandmarkGift = "landmark";

    private static readonly ItemID[] LandmarkGifts = [ItemID.rainbow, ItemID.linebomb, ItemID.simplebomb];

    public CityData data = new();
    public List<LandmarkObject> landmarkObjects = [];
    public Image picture = null!, corners = null!, walk = null!;
    public SceneObject map = null!, foodtruckPlaceHolder = null!;
    public ParticleEmitter cloudDisapperEffect = null!, twinkleEffect = null!, unlockEffect = null!;

    /// <summary>Whether a landmark is being opened.</summary>
    public bool Upgrading { get; private set; }

    private static LandmarkUtil Cities => LandmarkUtil.Main!;

    /// <summary>
    /// Progress is read from and written to the saved record found by the city's name, with the
    /// template's own data as the fallback. Prices are read from data.
    /// </summary>
    private CityData Record => LandmarkUtil.Main?.savedData[data.name] ?? data;

    /// <summary>Fades the front walk's benches and planters in as the page's bars step aside, and out as they come back.</summary>
    public void ShowWalk(bool shown, float seconds)
    {
        if (seconds > 0)
            walk.Object.FadeTo(shown ? 1 : 0, seconds);
        else
            walk.Alpha = shown ? 1 : 0;
    }

    public void Refresh()
    {
        if (!Player.IsInitialized)
            return;
        // A landmark being opened is passed over: its record is finished before the stars fly, and
        // each star sent raises a refresh, which would hide the cover before Uncover has played.
        foreach (var landmark in landmarkObjects.Where(landmark => !landmark.readyToUnlock))
        {
            landmark.Object.SetActive(!Record.HasFinished(landmark.landmarkName));
            landmark.Active = Player.Instance.GiftStar >= data[landmark.landmarkName]!.requiredStars;
        }
    }

    public void EmitFireworkEffect(Vector3 position) => unlockEffect.PlayAt(position);

    protected override void OnEnable()
    {
        LandmarkObject.onClicked.Add(HandleLandmarkClicked);
        StarBox.onRefreshEvent.Add(Refresh);
        Upgrading = false;
        // Left true by a routine that was cut short, the flag would make Refresh pass over that
        // landmark from then on.
        landmarkObjects.ForEach(landmark => landmark.readyToUnlock = false);
        Refresh();
    }

    protected override void OnDisable()
    {
        LandmarkObject.onClicked.Remove(HandleLandmarkClicked);
        StarBox.onRefreshEvent.Remove(Refresh);
        // A routine ended by leaving the page cannot lower the shield itself, and a raised shield
        // turns down every tap on a landmark.
        LandmarkUtil.Main?.shield.SetActive(false);
    }

    // The covers follow the picture, which is enlarged until it fills the window.
    protected override void OnLateUpdate()
    {
        var fit = Object.Rect.Size / CityTemplates.PictureSize;
        // The larger ratio fills both directions: a size of 1080 by 2400 gives 1 and 1.25, so the
        // map is scaled by 1.25 and runs over at the sides.
        map.Scaled(Math.Max(fit.X, fit.Y));
    }

    private void HandleLandmarkClicked(LandmarkObject landmark)
    {
        // The shield test covers the bump in Offer, when Upgrading is not yet set.
        if (!Upgrading && !Cities.shield.IsActive && (MainScene.Instance.TakesTaps || Cities.IsTeaching))
            StartRoutine(Offer(landmark, data[landmark.landmarkName]!));
    }

    private IEnumerator Offer(LandmarkObject landmark, CityProcessData record)
    {
        Cities.shield.SetActive(true);
        landmark.Bump();
        yield return Wait.Seconds(LandmarkObject.ClickSeconds);
        // Lowered before the popup opens, so that closing it without opening the landmark leaves
        // nothing to undo.
        Cities.shield.SetActive(false);
        LandmarkOpenPopup.Open(record, () => StartRoutine(Unlock(landmark, record)));
    }

    private IEnumerator Unlock(LandmarkObject landmark, CityProcessData record)
    {
        var page = MainScene.Instance!;
        // Leaving the page would end this routine, and the rewards with it.
        Cities.shield.SetActive(true);
        (landmark.readyToUnlock, Upgrading) = (true, true);
        // The landmark is paid for in one frame, and its gift owed from it until its chest grants it: the stars only fly after.
        Record[record.name]?.finished = true;
        Cities.SaveOnLocal();
        Player.Instance.AddStar(-record.requiredStars);
        // Starts at the whole price just taken and drops by one as each star leaves, so a price of
        // 3 counts down 3, 2, 1, 0.
        StarBox.InFlight = record.requiredStars;
        OwedChests.Book(LandmarkGift, ChestBox.Type.GiftBox, skipOpening: false, (Dice.Rules.Pick(LandmarkGifts), 1));
        // Asked only after this landmark is marked finished, so that the city's last one counts.
        if (Record.HasAllLandmarkCompleted())
            LandmarkCompletedPopup.Owe(LandmarkCompletedPopup.Kind.LandmarkComplete);
        yield return CollectStars(page.starIcon, landmark, record.requiredStars);

        // Not waited for, so the bars leave while the cover comes off; their return below is
        // waited for.
        page.StartRoutine(page.HideUIs(animate: true));
        yield return Uncover(landmark);
        // Cleared before the refresh, which would otherwise pass over this landmark and leave its
        // object active.
        landmark.readyToUnlock = false;
        Refresh();
        yield return page.ShowUIs(animate: true);

        yield return OwedChests.Pay(LandmarkGift);
        yield return LandmarkCompletedPopup.Pay(LandmarkCompletedPopup.Kind.LandmarkComplete);
        Cities.shield.SetActive(false);
        onStageCompleted.Invoke();
        Upgrading = false;
    }

    private IEnumerator CollectStars(SceneObject from, LandmarkObject landmark, int count)
    {
        var reached = 0;
        try
        {
            for (var sent = 0; sent < count; sent++)
            {
                var star = Cities.starFlyEffect.Copy(Cities.shield).SetActive(true);
                star.Position = from.Position;
                star.JumpTo(landmark.Position, height: 1, StarSeconds).OnComplete(() =>
                {
                    reached++;
                    landmark.OneStarReached();
                    EmitFireworkEffect(landmark.Position);
                    star.Destroy();
                });
                StarBox.InFlight--;
                StarBox.onRefreshEvent.Invoke();
                yield return Wait.Seconds(StarInterval);
            }

            // At a price of 3 the loop ends after about 0.45 seconds, before even the first star
            // has finished its flight of 0.6.
            yield return Wait.Until(() => reached >= count);
        }
        finally
        {
            // Also reached if the loop throws or the iterator is disposed midway, so that stars
            // not yet sent do not stay counted as flying.
            StarBox.InFlight = 0;
        }

        StarBox.onRefreshEvent.Invoke();
    }

    private IEnumerator Uncover(LandmarkObject landmark)
    {
        yield return landmark.Unlock();
        Sounds.Play("UI/Whoosh");
        cloudDisapperEffect.PlayAt(landmark.Object.Position);
        yield return Wait.Seconds(CloudSeconds);
        Sounds.Play("UI/Fanfare");
        twinkleEffect.PlayAt(landmark.Object.Position);
        yield return Wait.Seconds(TwinkleSeconds);
    }
}
