namespace Saffron.Game.Home.City;

/// <summary>Rewards a finished city. The home page starts the next one when it closes.</summary>
[PopupTemplate(nameof(CityCompletePopup))]
public sealed class CityCompletePopup : ChestRewardPopup
{
    protected override int Coins => 1000;

    protected override SceneObject Layout() =>
        Celebration(ChestColor.Purple, PrimaryButton(Phrase("landmark/new-city"), ShowChest).Named("NewCity"));

    protected override void OnShow()
    {
        Sounds.Play("UI/Fanfare");
        title.Text = Phrases.Format("landmark/city-complete", CityTable.TitleOf(LandmarkUtil.CurrentCityName));
    }
}
