namespace Saffron.Game.Rules.Boosters;

/// <summary>Runs the armed booster for the level rule: overlay in, its action, the payment, overlay out.</summary>
public sealed class BoosterAssistant : SceneAssistant<BoosterAssistant>, ILocalized
{
    /// <summary>A mode that the running booster lends to the rule, so that chips may fall.</summary>
    public PlayingMode? boosterMode;

    /// <summary>The clone that is running.</summary>
    public IBooster? currentLogic { get => field.OrNull(); private set; }

    /// <summary>Chooses the booster that runs when the rule next waits for a move.</summary>
    public static void Arm(IBooster? template)
    {
        if (SessionInfo.current is { } session)
            (session.mBooster, session.boosterSelected) = (template, true);
    }

    public IEnumerator Run(IBooster template)
    {
        if (CurrentUser.main[template.itemID] <= 0)
            yield break;
        var booster = currentLogic = Content.Emit(template);
        booster.Object.SetParent(FieldAssistant.main.sceneFolder);
        booster.Object.Reset();
        // Extra moves fly to the moves counter, which the overlay would cover.
        var overlay = template is ExtraMovesBooster ? null : BoosterUI.main.OrNull() ?? PopupManager.Instance?.GetBoosterUI();
        // A hint pulsing under the banner would compete with the booster's own targets.
        var hint = ILiveContent.GetAll<ISlotContent>(content => content.isFlashing);
        hint.ForEach(content => content.StopFlashing());
        Routine? action = null;
        try
        {
            if (overlay is not null)
                yield return overlay.Show();
            yield return action = StartRoutine(booster.Logic());
            boosterMode = null;
            if (booster is not IMultipleUseBooster picker || !picker.IsCanceled())
                Pay(template.itemID);
            else
                ShowAgain(hint);
            if (overlay is not null)
                yield return overlay.Hide();
        }
        finally
        {
            // The level may end at any point of the above.
            action?.Stop();
            overlay.OrNull()?.Object.SetActive(false);
            (currentLogic, boosterMode) = (null, null);
        }
    }

    public void Cancel() => (currentLogic as IMultipleUseBooster)?.Cancel();

    public IEnumerable<string> RequriedLocalizationKeys() =>
        Content.GetTemplateList<IBooster>().OfType<ILocalized>().SelectMany(booster => booster.RequriedLocalizationKeys());

    /// <summary>A booster put back leaves the board as it was, so the hint that it hid still holds.</summary>
    private static void ShowAgain(List<ISlotContent> hint)
    {
        if (hint.Count > 0 && hint.TrueForAll(content => content.Exists() && content is { destroying: false, isActiveContent: true }))
            hint.ForEach(content => content.Flashing());
    }

    private static void Pay(ItemID item)
    {
        CurrentUser.main[item]--;
        CurrentUser.main.Save();
        ItemCounter.RefreshAll();
    }

    public sealed class Service : IBoardSceneContent
    {
        public string Scene => ConstVariable.GameSceneName;

        public void AddTo(SceneDraft scene) => scene.Add(new BoosterAssistant());
    }
}
