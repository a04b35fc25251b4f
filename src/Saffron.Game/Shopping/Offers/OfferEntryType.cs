/*
 * Gives offers a single entry point, the main screen, numbered 0.
 */
namespace Saffron.Game.Shopping.Offers;

[NotRunning]
public enum OfferEntryType { MainScreen };
