/*
 * Opens a web page from a button and pays a one-time coin reward when the player returns. Like
 * marks the page as opening, and the next resume of the application claims the reward if the saved
 * key is still missing. Each subclass supplies its own key and address, so each page pays
 * separately.
 */
using Saffron.Engine.Storage;
using Saffron.Game.Core.UI.Animators;
using Saffron.Game.Home;
using Saffron.Services;

namespace Saffron.Game.App.Settings;

/// <summary>Opens one of the game's pages. Coming back from it pays coins, once.</summary>
public abstract class SocialPageButton(string key, string url) : Component
{
    private const int RewardCoins = 100;

    private UIEffect_Ghost coinEffect = null!;
    /// <summary>
    /// Set by Like and cleared on return, so that a resume from anything else pays nothing.
    /// </summary>
    private bool _opening;

    public static SceneObject View<T>(Accent accent, string text, float width) where T : SocialPageButton, new() => Templates.Build<T>(button =>
        TextButton(accent, Phrase(text), button.Like).Small(width).With(
            CoinBadge(RewardCoins).With(new UIGroup(), button.coinEffect = new() { offset = new(0, 120, 0) })));

    public bool IsFirst() => !SavedValue.Has(key);

    public void Like()
    {
        _opening = true;
        Outside.Device.OpenUrl(url);
    }

    protected override void OnEnable()
    {
        _opening = false;
        // The coin badge shows only while the reward is unclaimed.
        coinEffect.OrNull()?.Object.SetActive(IsFirst());
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || !_opening)
            return;
        _opening = false;
        if (!IsFirst())
            return;
        // Saved before the coins are given, so any later return finds the key and stops at
        // IsFirst.
        SavedValue.SetInt(key, 1);
        coinEffect.Play();
        CoinBox.EarnCoin(RewardCoins);
        CoinBox.StartSync(true);
        CoinBox.CoinReached();
    }
}

public sealed class LikeFacebookPage() : SocialPageButton("liked_facebook_page", "https://social.example/saffron-street");

public sealed class FollowInstagram() : SocialPageButton("followed_instagram", "https://photos.example/saffron-street");
