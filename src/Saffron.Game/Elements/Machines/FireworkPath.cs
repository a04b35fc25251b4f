namespace Saffron.Game.Elements.Machines;

/// <summary>A guide point that spirals out from where it starts and ends on its target, which a firework chases.</summary>
public sealed class FireworkPath : Component
{
    public bool isGoToUpper;
    public SceneObject followObject = null!;
    public Vector3 endPosition;

    /// <summary>Degrees a second.</summary>
    public float angleSpeed = 100;
    public Ease angleSpeedCurve = Ease.Linear;

    /// <summary>Scene units a second.</summary>
    public float forwardSpeed = 1;
    public Ease timeScaleCruve = Ease.Linear;

    /// <summary>Seconds.</summary>
    public float duration = 1;
    public float curTime;

    public Vector3 Current => followObject.Position;

    public void Play(Slot target)
    {
        isGoToUpper = Object.Position.Y < target.Object.Position.Y;
        endPosition = target.Object.Position;
        curTime = 0;
        StartRoutine(Guide());
    }

    private IEnumerator Guide()
    {
        while (curTime < duration)
        {
            var u = curTime / duration;
            var turn = angleSpeed * angleSpeedCurve.Evaluate(u) * Time.Delta;
            followObject.Angle += isGoToUpper ? -turn : turn;
            followObject.Position += (Maths.Direction(followObject.Angle + 90) * forwardSpeed * Time.Delta * timeScaleCruve.Evaluate(u)).WithZ();
            curTime += Time.Delta;
            yield return null;
        }
        followObject.Position = endPosition;
    }
}
