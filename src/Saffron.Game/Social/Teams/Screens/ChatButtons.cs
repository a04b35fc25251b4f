using System.Globalization;
using Saffron.Engine.Storage;
using Saffron.Services;

namespace Saffron.Game.Social.Teams.Screens;

/// <summary>
/// The box the player writes in, and its send button. Enter sends too; Escape leaves it without sending. The box keeps the
/// focus after a send, so that the next line can be typed at once, and a box with nothing but spaces in it sends nothing.
/// </summary>
public sealed class ChatMessageButton : Component
{
    public const int LongestMessage = 200;

    private TextField field = null!;

    public readonly Signal<string> onMessageEnter = new();

    public static SceneObject Build() => Templates.Build<ChatMessageButton>(button => button.Layout());

    private SceneObject Layout() =>
        Row(LengthCounter.On(TextEntry(Phrase("team/chat_hint"), LongestMessage, "ChatEntry"), LongestMessage - 40).As(out field),
                IconButton(Icons.Send, OnClicked, Accent.Green, size: 112).Named("Send"))
            .Named("ChatMessageButton").Gap(16).Stretch();

    protected override void OnEnable() => field.Submitted.Add(Send);

    protected override void OnDisable() => field.Submitted.Remove(Send);

    public void OnClicked() => Send(field.Text);

    private void Send(string text)
    {
        field.Focus();
        field.Text = "";
        if (!string.IsNullOrWhiteSpace(text))
            onMessageEnter.Invoke(text);
    }
}

/// <summary>Asks the team for help; covered by a countdown while the player's own request is open.</summary>
public sealed class ChatRequestButton : Component
{
    // Low, so that the chat above it keeps room for more of its items.
    private const float ChatWidth = 540;

    private SceneObject _disableBtn = null!;
    private SceneObject _ask = null!;
    private BS_LimitedTimerText _timerText = null!;

    [NotCopied] private bool posting;

    public bool IsCovered => _disableBtn.IsActive;

    public static SceneObject Build() => Templates.Build<ChatRequestButton>(button => button.Layout());

    private SceneObject Layout()
    {
        // The cover is the button gone grey, of the same size, saying when the player may ask again; the button goes while it
        // is up, so that none of its words show through.
        var ask = _ask = SecondaryButton(Phrase("team/ask_help"), OnClicked).Small(ChatWidth).Named("AskHelp");
        var face = ask.Rect.Size;
        var cover = Slab(Accent.Grey, face.X, face.Y,
                Picture(Icons.Clock, 84),
                Outlined(Phrase("team/ask_again"), TextSize.Large, Accent.Grey),
                Outlined("", TextSize.Large, Accent.Grey).As(out Label time))
            .Named("Cover").With(new TouchArea(), _timerText = new BS_LimitedTimerText(time));
        return Box(0, face.Y, ask, cover.As(out _disableBtn)).Named("ChatRequestButton").Stretch();
    }

    public void OnClicked() => Ask().Forget();

    // A request goes with its author when they leave the team; the wait it set stays with the player, on this device.
    private static string WaitKey(string userId) => "team_help_wait_" + userId;

    /// <summary>Keeps when the player may ask again, as their open request sets it, for after they leave the team that shows it.</summary>
    public static void KeepWait(string userId, long until) =>
        SavedValue.SetString(WaitKey(userId), until.ToString(CultureInfo.InvariantCulture));

    /// <summary>When the player may ask again, in Unix seconds, while a request made in a team they left still bars them.</summary>
    public static long? KeptWait(string userId)
    {
        if (!long.TryParse(SavedValue.GetString(WaitKey(userId)), NumberStyles.Integer, CultureInfo.InvariantCulture, out long until))
            return null;
        if (until > TimeExtension.UTCNowUnixTimeSecond)
            return until;
        SavedValue.Delete(WaitKey(userId));
        return null;
    }

    // The button covers itself as the request goes out, so a second press cannot post a second one before the chat shows the
    // first; the chat then sets the countdown to the request's own time. A request that did not go out frees the button again.
    private async Task Ask()
    {
        if (posting || IsCovered || TeamComponent.Instance is not { } teams || FirebaseSDKHelper.UserProfile is not { CurrentTeam: not null } profile)
            return;
        posting = true;
        SetExpireTime(TimeExtension.UTCNowUnixTimeSecond + ChatRequestHelpData.Lifetime);
        bool posted = await teams.AddRequestHelpChat(profile.id, ItemID.firework).Succeeds();
        posting = false;
        if (!posted)
            Cover(false);
    }

    public void SetExpireTime(long expireTime)
    {
        Cover(true);
        _timerText.onExpire = OnExpired;
        _timerText.Setup(expireTime);
        _timerText.Active();
    }

    /// <summary>Frees the button; a request still going out keeps it covered.</summary>
    public void SetEnable()
    {
        if (!posting)
            Cover(false);
    }

    public void OnExpired() => Cover(false);

    private void Cover(bool covered)
    {
        _disableBtn.SetActive(covered);
        _ask.SetActive(!covered);
    }
}
