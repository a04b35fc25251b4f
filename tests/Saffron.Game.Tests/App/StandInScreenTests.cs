/*
 * Works the screens that answer for outside services: the account chooser and the notice that an
 * opened link brings up. A test starts a request through Outside, clicks and types as a player
 * would, and then awaits the answer or checks the pause. All share the one game that is made for
 * each test and disposed after it.
 */
using Saffron.Services;
using Saffron.Services.SignIn;

namespace Saffron.Game.Tests.App;

public sealed class StandInScreenTests : IDisposable
{
    readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_account_typed_into_the_chooser_is_offered_the_next_time()
    {
        const string Name = "<b>\"Zoë\" 😀";
        var first = Outside.SignIn(IdentityProvider.Web).SignIn([]);
        game.Click("Entry");
        game.Type(Name);
        game.Click("Create");
        var made = game.Await(first).Identity;

        // The second request is answered by picking an account and not by typing, so the first one
        // must have been kept with its whole identity.
        var second = Outside.SignIn(IdentityProvider.Web).SignIn([]);
        game.Click("Account0");
        Assert.Equal(Name, made.Name);
        Assert.Equal(made, game.Await(second).Identity);
    }

    [Fact]
    public void The_name_box_counts_its_characters_near_the_most_it_takes_and_takes_no_more()
    {
        var signIn = Outside.SignIn(IdentityProvider.Web).SignIn([]);
        game.Click("Entry");
        var count = game.Find("Entry")!.Part("Count");
        game.Type("Alice of the");
        Assert.False(count.IsActiveInScene);
        // The first 12 characters leave the count hidden. These 15 would make 27, so the box stops
        // at 20, which is just "Alice of the Kitchen".
        game.Type(" Kitchen Street");
        Assert.True(count.IsActiveInScene);
        Assert.Contains("20/20", game.Texts);
        game.Click("Create");
        Assert.Equal("Alice of the Kitchen", game.Await(signIn).Identity.Name);
    }

    [Fact]
    public void A_notice_outlives_a_scene_load_and_keeps_the_back_key_from_the_game()
    {
        var gameBehind = new BackCounter();
        Outside.Device.OpenUrl("https://example.org");
        game.Run(1);
        World.LoadNow(ConstVariable.GameSceneName);
        // Subscribes after the notice is up and the scene loaded: even the latest handler must not
        // get the press that closes the notice.
        BackKeyManager.SubscriptSingleClick(gameBehind);
        game.Run(1);
        Assert.True(Application.IsPaused);

        game.Back();
        game.Until(() => !Application.IsPaused);
        Assert.Equal(0, gameBehind.Presses);
    }

    sealed class BackCounter : IBackKeySingleClickHandler
    {
        public int Presses { get; private set; }

        public void OnBackKeySingleClicked() => Presses++;
    }
}
