namespace Saffron.Game.Rules.Boosters;

/// <summary>A tool that the player spends during a level. <see cref="BoosterAssistant"/> runs a clone of its template and pays for it.</summary>
public abstract class IBooster : ILiveContent, ISounded, IAnimated
{
    public const string editLocalizationPattern = "booster/item/{0}/";
    public const string titleLocalizationKey = "booster/item/{0}/title";
    public const string descriptionLocalizationKey = "booster/item/{0}/description";
    public const string firstMessageKeyFormat = "booster/item/{0}/1message";

    /// <summary>The item that pays for it, and names its phrases.</summary>
    public ItemID itemID;

    public Sprite? icon;

    /// <summary>False shows <see cref="title"/> and <see cref="description"/> as they stand.</summary>
    public bool localized;

    public string title = "", description = "";
    public ContentAnimator? animator;
    public ContentSound? sound;

    public string Title => localized ? Phrases.Get(Key(titleLocalizationKey)) : title;

    public string Description => localized ? Phrases.Get(Key(descriptionLocalizationKey)) : description;

    protected static SessionInfo Session => SessionInfo.current!;

    public override void Initialize()
    {
        base.Initialize();
        (animator, sound) = (Get<ContentAnimator>(), Get<ContentSound>());
    }

    /// <summary>Its action, which ends when it has finished or was cancelled.</summary>
    public abstract IEnumerator Logic();

    /// <summary>What the player is told while it runs.</summary>
    public virtual string FirstMessage() => Phrases.Get(FirstMessageLocalizedKey());

    public string FirstMessageLocalizedKey() => Key(firstMessageKeyFormat);

    public virtual IEnumerable<string> RequriedLocalizationKeys() =>
        localized ? [FirstMessageLocalizedKey(), Key(titleLocalizationKey), Key(descriptionLocalizationKey)] : [FirstMessageLocalizedKey()];

    public virtual IEnumerable<string> GetAnimationNames() => [];

    public virtual IEnumerable<string> GetSoundNames() => [];

    protected string Key(string pattern) => pattern.FormatText(itemID.ToString());
}

/// <summary>Acts without a target, and is paid whenever it has run.</summary>
public abstract class ISingleUseBooster : IBooster;
