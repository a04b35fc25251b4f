namespace Saffron.Game.Board.Effects;

/// <summary>A flight at a steady speed, in units a second, aimed beside the target at first and ever nearer to it.</summary>
public class RocketEffect : SwervingEffect
{
    /// <summary>The length of the flight over that of the side offset.</summary>
    private float? distance;

    public override Vector3 GetNewPosition(Vector3 target)
    {
        var step = Speed * Time.Delta;
        if (distance is not { } ratio)
            distance = offset.LengthSquared() < ArrivalTolerance ? 0 : Vector3.Distance(Object.Position, target) / offset.Length();
        else
            offset = ratio == 0 ? default : Maths.MoveTowards(offset, default, step / ratio);
        return Maths.MoveTowards(Object.Position, target + offset, step);
    }
}
