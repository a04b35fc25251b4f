/*
 * Moves a chip by driving its Offset to zero, either by gravity or by a push held in impuls.
 * Motion() loops while play goes on: it lets the cell react, then hands over to MoveUntilAtRest()
 * until both offset and push are gone. A push goes first; gravity acts only once the spring has
 * settled, and Land() finishes the fall when GravityStep() returns false.
 */
namespace Saffron.Game.Board;

public abstract partial class IChip
{
    public const float maxImpuls = 6;
    public const float minImpuls = 0.5f;

    private const float RestTolerance = 1e-10f;
    private const float SpringStiffness = 90;
    private const float SpringDamping = 6;

    // Within this distance of the centre on an axis, the chip stops running diagonally and eases in.
    private const float EaseInDistance = 0.1f;

    private bool IsAtRest => Offset.LengthSquared() < RestTolerance && !IsPushed;

    private bool IsPushed => impuls.LengthSquared() >= RestTolerance;

    private IEnumerator Motion()
    {
        while (true)
        {
            yield return null;
            if (SessionInfo.current is not { isPlaying: true } || (destroying && this is IDestroyable))
                continue;
            if (slot is null)
            {
                if (!destroying)
                    Kill();
                yield break;
            }
            while (Falling)
                yield return null;
            // Frames may have passed in the wait above, so the cell is checked again.
            if (slot is null)
                continue;
            slot.GravityReaction();
            if (!IsAtRest)
                yield return MoveUntilAtRest();
        }
    }

    private IEnumerator MoveUntilAtRest()
    {
        while (!IsAtRest)
        {
            Falling = true;
            if (destroying)
                yield break;
            if (IsPushed)
                PushStep(Time.Delta);
            else if (!GravityStep(Time.Delta))
                yield return Land();
            yield return null;
            Falling = false;
        }
    }

    /// <summary>One frame of falling, through as many cells as that covers. False when it can fall no further.</summary>
    private bool GravityStep(float dt)
    {
        var project = Project.main;
        // Acceleration multiplies the velocity, so a fall from zero would never begin.
        if (velocity == 0)
            velocity = project.chip_start_velosity;
        velocity = MathF.Min(velocity + project.chip_acceleration * (1 - dt) * velocity * dt, project.chip_max_velocity);
        Offset = Offset.XY().WithZ();

        var distanceLeft = velocity * dt;
        while (true)
        {
            // This near means within the square root of dt, about 0.13 at 60 frames a second.
            // Unless GravityReaction() returns true there, the fall is over.
            if (Offset.LengthSquared() < dt && slot?.GravityReaction() != true)
                return false;

            // Never past the centre: a fast chip would jump the hand-over window and swing about it for ever.
            var step = MathF.Min(distanceLeft, Offset.Length());
            if (step <= 0)
                return true;
            var heading = new Vector2(Heading(Offset.X), Heading(Offset.Y)).Normalized();
            Offset = new(Maths.MoveTowards(Offset.X, 0, heading.X * step), Maths.MoveTowards(Offset.Y, 0, heading.Y * step), 0);
            distanceLeft -= step;
        }

        // At an offset of (0.5, 1) both axes count 1, so the chip runs at 45 degrees; at (0.05, 1)
        // the sideways part drops to about 5% of the step.
        static float Heading(float offset) => MathF.Abs(offset) > EaseInDistance ? 1 : MathF.Abs(offset);
    }

    private IEnumerator Land()
    {
        while (!IsMovedOnTarget)
        {
            Offset = Maths.MoveTowards(Offset, Vector3.Zero, velocity * Time.Delta);
            yield return null;
        }
        Offset = Vector3.Zero;
        Falling = false;
        // Zero makes the next fall begin again from chip_start_velosity.
        velocity = 0;
        if (toLand)
            OnLand();
        toLand = false;
    }

    private void PushStep(float dt)
    {
        if (Offset.LengthSquared() < Project.main.slot_offset / 2)
            slot?.GravityReaction();

        // The spring is stable only in short steps, and a fast-forwarded frame is a long one.
        var steps = Maths.CeilToInt(dt / Time.Step);
        // A frame of 2.5 times Time.Step is split into three equal parts; with a dt of zero the
        // loop does not run.
        for (var i = 0; i < steps; i++)
            Spring(dt / steps);
    }

    private void Spring(float dt)
    {
        if (impuls.Length() > maxImpuls)
            impuls = impuls.Normalized() * maxImpuls;
        Offset += impuls * dt;
        Offset -= Offset * dt;
        impuls -= (impuls + Offset * SpringStiffness) * dt;
        // Without the floor at zero, a dt above 1/6 s would reverse the push.
        impuls *= MathF.Max(1 - SpringDamping * dt, 0);
        // A push ends only when it is both slow and near the centre; GravityStep() then takes up
        // the offset that is left.
        if (Offset.LengthSquared() < dt && impuls.Length() < minImpuls)
            impuls = Vector3.Zero;
    }
}
