namespace Saffron.Game.Level.Clear.Tokens;

/// <summary>
/// Books each running feature's share of a win in the frame of the win, and then shows them in a scene over the level, where each
/// feature's <see cref="CollectEventObject"/> plays its share arriving.
/// </summary>
public sealed class CollectEventsOnClear(List<CollectEventObject> collectEventObjects) : Component
{
    private const string SceneName = nameof(CollectEventsOnClear);
    private const float LeadSeconds = 0.5f, SecondsApart = 0.3f, TailSeconds = 1.7f;

    /// <summary>Callers of <see cref="Began"/> wait while this is true.</summary>
    public static bool Playing { get; private set; }

    /// <summary>Which features took part in the last win.</summary>
    public static IReadOnlyList<(string Name, bool TakesPart)> Params { get; private set; } = [];

    private static Dictionary<string, int> shares = [];
    private static List<CollectEventObject> takingPart = [];
    /// <summary>The session whose win was booked last, held weakly: a board that has gone stays gone.</summary>
    private static WeakReference<SessionInfo>? bookedFor;

    /// <summary>Books the share of the running session's win of each feature that takes part.</summary>
    public static void Book(int level) => Book(level, token => token.TakesPart);

    /// <inheritdoc cref="Book(int)"/>
    public static void Book(int level, Func<CollectEventObject, bool> takesPart) => Book(level, Discovery.Create<CollectEventObject>(), takesPart);

    /// <inheritdoc cref="Book(int)"/>
    public static void Book(int level, IReadOnlyList<CollectEventObject> tokens, Func<CollectEventObject, bool> takesPart)
    {
        var taking = tokens.Select(token => (Token: token, TakesPart: takesPart(token))).ToList();
        Params = [.. taking.Select(entry => (entry.Token.eventName, entry.TakesPart))];
        takingPart = [.. taking.Where(entry => entry.TakesPart).Select(entry => entry.Token)];
        shares = takingPart.ToDictionary(token => token.eventName, token => token.Book(level));
        bookedFor = SessionInfo.current is { } session ? new(session) : null;
    }

    /// <summary>What the feature's token shows of the share it booked with the last win; 0 when it took no part.</summary>
    public static int Share(string eventName) => shares.GetValueOrDefault(eventName);

    /// <summary>
    /// Called as the running session's level ends: books what the features earned since the win, and shows the shares. False, with
    /// no scene loaded, when no feature took part in it.
    /// </summary>
    public static bool Began()
    {
        var session = SessionInfo.current;
        var booked = session is not null && bookedFor?.TryGetTarget(out var bookedSession) == true && bookedSession == session;
        bookedFor = null;
        if (!booked || !Params.Any(entry => entry.TakesPart))
            return false;
        foreach (var token in takingPart)
            shares[token.eventName] += token.BookTheRest(session!.level);
        Playing = true;
        World.Load(SceneName, additive: true);
        return true;
    }

    protected override void OnStart() => StartRoutine(Logic());

    protected override void OnDestroy() => Playing = false;

    private IEnumerator Logic()
    {
        var tokens = collectEventObjects.FindAll(token => Params.Contains((token.eventName, true)));
        foreach (var token in tokens)
        {
            token.Object.SetActive(true);
            token.Init();
        }
        yield return Wait.Seconds(LeadSeconds);
        foreach (var token in tokens)
        {
            token.Play();
            yield return Wait.Seconds(SecondsApart);
        }
        yield return Wait.Seconds(TailSeconds);
        Playing = false;
        PopupManager.Instance?.KeepDimOf(Object);
        World.Unload(SceneName);
    }

    public sealed class SceneContent : ISceneContent
    {
        public string Scene => SceneName;

        public void AddTo(SceneDraft scene)
        {
            var tokens = Discovery.Create<CollectEventObject>();
            var stage = Showcase(
                Cheer(Phrase("clear/tokens"), TextSize.Huge),
                Grid(3, CollectEventObject.Width, CollectEventObject.Height, [.. tokens.Select(token => token.Build().Hidden())]));
            scene.Add(GameFrame.ScreenCanvas(SceneName, ConstVariable.LAYER_ID_VFX).With(new CollectEventsOnClear(tokens)).With(stage));
        }
    }
}
