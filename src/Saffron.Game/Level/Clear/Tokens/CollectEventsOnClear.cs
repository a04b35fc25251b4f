namespace Saffron.Game.Level.Clear.Tokens;

/// <summary>A scene over a won level in which each running feature's <see cref="CollectEventObject"/> takes its share of the win.</summary>
public sealed class CollectEventsOnClear(List<CollectEventObject> collectEventObjects) : Component
{
    private const string SceneName = nameof(CollectEventsOnClear);
    private const float LeadSeconds = 0.5f, SecondsApart = 0.3f, TailSeconds = 1.7f;

    /// <summary>Callers of <see cref="Began"/> wait while this is true.</summary>
    public static bool Playing { get; private set; }

    /// <summary>Which features took part in the last win.</summary>
    public static IReadOnlyList<(string Name, bool TakesPart)> Params { get; private set; } = [];

    /// <summary>False, with no scene loaded, when no feature takes part.</summary>
    public static bool Began() => Began(token => token.TakesPart);

    /// <inheritdoc cref="Began()"/>
    public static bool Began(Func<CollectEventObject, bool> takesPart)
    {
        Params = [.. Discovery.Create<CollectEventObject>().Select(token => (token.eventName, takesPart(token)))];
        if (!Params.Any(entry => entry.TakesPart))
            return false;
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
