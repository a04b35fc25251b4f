namespace Saffron.Game.Shopping.Results;

/// <summary>A popup that celebrates a purchase. Only one is up at a time.</summary>
public abstract class BasePurchaseCompletePopup : Popup
{
    public static bool Playing { get; private set; }

    protected override void OnShow() => Playing = true;

    protected override void OnRelease() => Playing = false;
}
