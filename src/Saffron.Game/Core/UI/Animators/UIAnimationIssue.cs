namespace Saffron.Game.Core.UI.Animators;

/// <summary>Keeps the layout round its object fresh while its clip plays or its panel comes or goes.</summary>
public sealed class UIAnimationIssue : Component
{
    public bool layout = true;

    protected override void OnLateUpdate()
    {
        if (layout && (Get<ClipPlayer>() is { IsPlaying: true } || Object.GetInParents<CPanel>() is { isPlaying: true }))
            Layouts.MarkDirty(Object);
    }
}
