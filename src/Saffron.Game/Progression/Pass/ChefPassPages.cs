namespace Saffron.Game.Progression.Pass;

/// <summary>
/// The card of the pass's closing popups: the pass with a word and Continue, then, in its place, a page of rewards to claim.
/// </summary>
internal static class ChefPassPages
{
    public static SceneObject Card(string title, string text, Action onContinue, string heading, SceneObject rewards, string rewardsName,
        Action onClaim, out SceneObject main, out SceneObject rewardPage) =>
        Dialog(Phrase(title), null, Accent.Royal,
            Column(
                Hero(Picture("pass/hero", 420)),
                Body(Phrase(text)),
                PrimaryButton(Phrase("common/continue"), onContinue)).Named("Main").As(out main),
            Column(
                Heading(Phrase(heading)),
                Inset(rewards),
                PrimaryButton(Phrase("common/claim"), onClaim).Pulsing()).Named(rewardsName).Hidden().As(out rewardPage));
}
