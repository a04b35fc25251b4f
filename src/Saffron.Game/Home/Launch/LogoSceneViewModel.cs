namespace Saffron.Game.Home.Launch;

public sealed class LogoSceneModel
{
    /// <summary>What the bar should reach, from 0 to 1.</summary>
    public float ProgressValue { get; set; }
}

/// <summary>Starts the outside services, then loads the game scene and holds it back until the bar is full.</summary>
public sealed class LogoSceneViewModel(LogoSceneModel model)
{
    private const float ServicesShare = 0.3f, FirstPollSeconds = 0.75f, PollSeconds = 0.5f;

    private SceneLoad? op;

    public float ProgressValue { get => model.ProgressValue; set => model.ProgressValue = value; }

    public bool IsLoading { get; set; }

    public async Task LoadingDependencyAsync()
    {
        (IsLoading, ProgressValue) = (true, ServicesShare);
        if (!ThirdPartySDK.isInitialized)
            _ = Routine.StartDetached(ThirdPartySDK.Load());
        await Frame.RealDelay(FirstPollSeconds);
        while (!ThirdPartySDK.isInitialized)
            await Frame.RealDelay(PollSeconds);
        // The worker reads on while the bar is drawn. A game on a virtual clock waits for it in the check instead, so that its
        // start takes as many steps whatever the machine's speed.
        while (!ShippedFiles.IsRead && !LaunchOptions.Current.Headless)
            await Frame.Next();
        // A damaged file stops the game here, and the fault screen takes the place of the scene that would have been loaded.
        if (!ShippedFiles.Check())
            return;

        op = World.Load(ConstVariable.GameSceneName);
        op.AllowActivation = false;
        while (!op.IsDone)
        {
            await Frame.Next();
            ProgressValue = op.Progress >= SceneLoad.ReadyProgress ? 1 : op.Progress;
        }
    }

    public void ActivateScene()
    {
        op?.AllowActivation = true;
        IsLoading = false;
    }
}
