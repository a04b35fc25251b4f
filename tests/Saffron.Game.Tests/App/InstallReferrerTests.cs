/*
 * Checks how the store's install referrer travels from the plugin to the tracker. One test lets a
 * tracker in a running game fetch it; the other hands answers straight to the plugin's callback,
 * with each code and with or without details.
 */
using Saffron.Game.App.Analytics;
using Saffron.Services.Analytics;

namespace Saffron.Game.Tests.App;

public sealed class InstallReferrerTests
{
    static readonly InstallReferrer Organic = new("utm_medium=organic", 0, 0, false);

    [Fact]
    public void The_tracker_keeps_the_referrer_that_the_store_tells()
    {
        using var game = new HeadlessGame();
        var tracker = new InstallReferrerEventTracker();
        // The tracker works as a component, so it must be in the world and the game must run
        // before it holds a referrer.
        World.Add(SceneObject.Of(nameof(InstallReferrerEventTracker), tracker));
        game.Run(1);
        Assert.Equal(Organic, tracker.referrerInstallInfo);
    }

    // Only OK with details hands them on; OK without them is logged; any other answer, known or not, is left alone in silence.
    [Theory]
    [InlineData(InstallReferrerSetup.Ok, true, true)]
    [InlineData(InstallReferrerSetup.Ok, false, false)]
    [InlineData(InstallReferrerSetup.FeatureNotSupported, true, false)]
    [InlineData(InstallReferrerSetup.ServiceUnavailable, true, false)]
    [InlineData(3, true, false)]
    public void Only_an_OK_answer_with_details_reaches_the_callback(int code, bool withDetails, bool reached)
    {
        using var game = new HeadlessGame();
        // Only this combination logs an error, so it alone is announced.
        if (code == InstallReferrerSetup.Ok && !withDetails)
            game.ExpectError(PlayInstallPeferrerPlugin.NoDetails);
        InstallReferrer? received = null;
        PlayInstallPeferrerPlugin.OnInstallReferrerSetupFinished(new(code, withDetails ? Organic : null), info => received = info);
        // A callback that is not reached leaves the variable null.
        Assert.Equal(reached ? Organic : null, received);
    }
}
