/*
 * Attaches a text to each member through an attribute, so the member's name can differ from the
 * address or key it stands for.
 */
namespace Saffron.Game.Core;

/// <summary>Shared addresses and storage keys; <see cref="EnumExtension.GetEnumStringValue"/> gives the text.</summary>
public enum ConstString
{
    [StringValue("https://saffron-street.example/privacy")] PrivacyPolicyURL,
    [StringValue("https://saffron-street.example/terms")] TermOfUseURL,
    [StringValue("https://saffron-street.example/more-games")] HouseAdURL,
    /// <summary>
    /// Values are stored under this text, so changing it would leave those already saved out of
    /// reach.
    /// </summary>
    [StringValue("app_config")] KeyAppConfig,
    [StringValue("bundle_shown_date")] KeyBundlePreviewShownDate,
    [StringValue("weekend_offer_shown_date")] KeyWeekendOfferPreviewShownData,
    [StringValue("weekend_offer_purchased_date")] KeyWeekendOfferPurchasedDate,
}
