namespace Saffron.Services;

/// <summary>Begins each frame with the answers that the services have ready.</summary>
public sealed class AnswerDelivery : IFrameSystem
{
    public FramePhase Phase => FramePhase.Input;

    public void Run() => Outside.Running?.Update();
}
