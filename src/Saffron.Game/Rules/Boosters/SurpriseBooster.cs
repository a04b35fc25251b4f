/*
 * Initialize draws one booster that passes BoosterPanel.Validate and emits it under this object;
 * the other overrides then forward to it. Logic needs Initialize to have run, while FirstMessage
 * and OnKill also cope without a drawn booster.
 */
namespace Saffron.Game.Rules.Boosters;

/// <summary>Runs one of several boosters, drawn from those that suit the level.</summary>
public sealed class SurpriseBooster : ISingleUseBooster
{
    public List<ISingleUseBooster> boostersInside = [];

    private ISingleUseBooster? logic;

    public override void Initialize()
    {
        base.Initialize();
        logic = Content.Emit(boostersInside.Where(BoosterPanel.Validate).GetRandom());
        logic.Object.SetParent(Object);
        logic.Object.Reset();
    }

    public override IEnumerator Logic() => logic!.Logic();

    public override string FirstMessage() => logic?.FirstMessage() ?? base.FirstMessage();

    public override void OnKill() => logic.OrNull()?.Kill();
}
