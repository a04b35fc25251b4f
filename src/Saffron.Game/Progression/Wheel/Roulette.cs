namespace Saffron.Game.Progression.Wheel;

/// <summary>
/// The wheel. A target spin turns it a random number of sectors and whole turns along an eased curve; a free spin speeds up
/// until asked to stop, slows down, and settles back on the sector boundary below it. The slot nearest the pointer wins.
/// </summary>
public sealed class Roulette : Component
{
    public const float SectorDegrees = 45;
    public const int NoSlot = -1;

    /// <summary>The nearest slot must lie closer to the pointer than this, in the wheel's units.</summary>
    public const float SearchRadius = 500;

    private const float SnapTolerance = 0.01f;

    public SceneObject panel = null!;

    /// <summary>Whole extra turns of a target spin: the lower bound is included, the upper one is not.</summary>
    public int circleMixCount = 2, circleMaxCount = 4;

    public Ease ease = Ease.OutQuart;
    public float duration = 4, timeScale = 1;

    /// <summary>Degrees a frame gained or lost each second by a free spin.</summary>
    public float rotateSpeed = 12;

    /// <summary>Degrees a frame.</summary>
    public float rotateMaxSpeed = 16;

    public bool stopToSpin;

    /// <summary>Degrees a frame.</summary>
    public float speed;

    /// <summary>The pointer, in the wheel's units.</summary>
    public Vector2 handle;

    public List<RouletteSlot> slots = [];
    public bool infinity;

    public Action onSpinStart = () => { };
    public Action<RouletteSlot?> onSpinEnd = _ => { };

    [NotCopied] private float angle;

    /// <summary>The panel's turn about z, from 0 up to 360 degrees.</summary>
    public float Angle
    {
        get => angle;
        set
        {
            var sector = (int)(angle / SectorDegrees);
            angle = Maths.Repeat(value, 360);
            panel.LocalAngle = angle;
            foreach (var slot in slots)
            {
                foreach (var face in slot.upright)
                    face.LocalAngle = -angle - SectorDegrees * slot.index;
            }
            if ((int)(angle / SectorDegrees) != sector)
                Sounds.Play("Wheel/Tick");
        }
    }

    public void Spin(bool infinity)
    {
        this.infinity = infinity;
        StartRoutine(Logic(infinity));
    }

    public void StopInfinity() => stopToSpin = true;

    /// <summary>The index in <see cref="slots"/> of the slot nearest the pointer; <see cref="NoSlot"/> with none near.</summary>
    public int Result()
    {
        var (best, bestDistance) = (NoSlot, SearchRadius);
        for (var i = 0; i < slots.Count; i++)
        {
            var distance = Vector2.Distance(Placed(slots[i].rest), handle);
            if (distance < bestDistance)
                (best, bestDistance) = (i, distance);
        }

        if (best == NoSlot)
            Log.Error("Can't find correct index.");
        return best;
    }

    public IEnumerator Logic(bool infinity)
    {
        yield return null;
        onSpinStart();
        if (infinity)
            yield return FreeSpin();
        else
            yield return TargetSpin();
        this.infinity = false;
        Sounds.Play("Wheel/Stop");
        var result = Result();
        onSpinEnd(result == NoSlot ? null : slots[result]);
    }

    protected override void OnEnable() => Angle = 0;

    private Vector2 Placed(Vector2 rest) => Vector2.Transform(rest, Matrix3x2.CreateRotation(float.DegreesToRadians(angle)));

    // The wheel turns backwards from where it stands, so it never jumps at the start.
    private IEnumerator TargetSpin()
    {
        var start = angle;
        var turn = SectorDegrees * Dice.Rules.Range(0, slots.Count) + 360 * Dice.Rules.Range(circleMixCount, circleMaxCount);
        for (var t = 0f; ; t += Time.Delta * timeScale)
        {
            var k = Math.Clamp(ease.Evaluate(t / duration), 0, 1);
            if (t >= duration)
                k = 1;
            Angle = start - turn * k;
            if (k >= 1)
                yield break;
            yield return null;
        }
    }

    private IEnumerator FreeSpin()
    {
        speed = 0;
        while (true)
        {
            if (!stopToSpin)
                speed = Math.Min(speed + rotateSpeed * Time.Delta, rotateMaxSpeed);
            else if (speed < 0)
                break;
            else
                speed -= rotateSpeed * Time.Delta;
            Angle -= Math.Max(speed, 0);
            yield return null;
        }

        var snap = SectorDegrees * ((int)angle / (int)SectorDegrees);
        while (Math.Abs(angle - snap) > SnapTolerance)
        {
            Angle = angle - Math.Min(angle - snap, SectorDegrees * Time.Delta);
            yield return null;
        }

        Angle = snap;
    }
}
