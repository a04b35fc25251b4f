namespace Saffron.Game.Events.HappyHours;

/// <summary>The motions of the stage row.</summary>
public static class HappyHourClips
{
    public static readonly Clip SucceedTextAwake = new Clip("HH_Stage_SucceedText_Awake").Scale((0, 0), (0.3, 1.15, Ease.OutBack), (0.45, 1));

    public static readonly Clip ClaimAwake = new Clip("HH_Stage_Claim_Awake").Scale((0, 0), (0.35, 1, Ease.OutBack));

    /// <summary>The row swells before it gives way to the box.</summary>
    public static readonly Clip PanelLast = new Clip("HH_Panel_Last").Scale((0, 1), (0.2, 1.06, Ease.OutQuad), (0.5, 1, Ease.InOutQuad));

    /// <summary>A won item rises and shrinks on its way to the play button.</summary>
    public static readonly Clip FlyAway = new Clip("HH_Item_FlyAway")
        .Scale((0, 1), (0.15, 1.2, Ease.OutQuad), (0.8, 0.2, Ease.InCubic)).MoveY((0, 0), (0.15, 30), (0.8, -700, Ease.InCubic));
}
