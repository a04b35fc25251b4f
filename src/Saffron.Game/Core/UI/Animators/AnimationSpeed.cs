namespace Saffron.Game.Core.UI.Animators;

/// <summary>Starts its object's default clip at its own pace and place, so that copies do not move in step.</summary>
public sealed class AnimationSpeed : Component
{
    public float speed = 1;

    /// <summary>A share of the clip's length.</summary>
    public float offset;

    public bool realTimeScale;

    protected override void OnStart()
    {
        var player = Require<ClipPlayer>();
        (player.Speed, player.RealTime) = (speed, realTimeScale);
        player.Elapsed = offset * player.Play().Clip?.Length ?? 0;
    }
}
