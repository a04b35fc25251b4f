namespace Saffron.Game.Board.Effects;

/// <summary>The banner that praises a good move and pays its bonus.</summary>
public sealed class Feedback : Component
{
    /// <summary>Told the name of every feedback, whether or not the rule has a banner for it.</summary>
    public static readonly Signal<string> OnPlayFeedback = new();

    public Label? text;

    /// <summary>For a banner without a label: shows one of <see cref="textSprites"/>.</summary>
    public Image? image;

    public List<TextSprite> textSprites = [];
    public Action? onComplete;

    public ClipPlayer animation => Require<ClipPlayer>();

    public static void Play(string name)
    {
        OnPlayFeedback.Invoke(name);
        if (SessionInfo.current?.rule.scoreBonus.Find(bonus => bonus.name == name) is { } found)
            EventBus.Raise(new FeedbackEvent(found));
    }

    /// <summary>Adds the bonus to the score, and shows it unless the banner is busy.</summary>
    public IEnumerator Playing(ScoreBonus bonus)
    {
        SessionInfo.current?.AddScorePoint(bonus.score);
        if (animation.IsPlaying)
            yield break;
        if (text is not null)
        {
            text.Text = Phrases.GetOrSelf(bonus.text);
        }
        else if (image is not null)
        {
            (image.Sprite, image.Color) = (textSprites.Find(picture => picture.name == bonus.text)?.sprite, Color.White);
            image.SetNativeSize();
        }
        Sounds.Play(ConstVariable.SOUND_PATH_FEEDBACK);
        yield return animation.Play();
        onComplete?.Invoke();
    }

    protected override void OnEnable()
    {
        Get<UIGroup>()?.Alpha = 0;
        text?.Text = "";
        image?.Color = Color.White.WithAlpha(0);
    }

    public sealed record TextSprite(string name, Sprite sprite);
}
