namespace Saffron.Game.Board.Effects;

/// <summary>A flight that draws its own speed, and a side from which it curves in.</summary>
public abstract class SwervingEffect : StrikeEffect
{
    public FloatRange speed = 1, offsetDistace, offsetAngle;

    protected Vector3 offset;

    /// <summary>The speed drawn for this flight.</summary>
    public float Speed { get; private set; }

    // The rules' dice: when a flight lands decides what falls first.
    public override void Initialize()
    {
        Speed = speed.Lerp(Dice.Rules.Value);
        offset = Maths.Direction(offsetAngle.Lerp(Dice.Rules.Value)).WithZ() * offsetDistace.Lerp(Dice.Rules.Value);
        base.Initialize();
    }
}
