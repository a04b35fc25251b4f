namespace Saffron.Game.Board.Effects;

/// <summary>Rockets that wind up and fly off the board, one for each side.</summary>
public class LineExplosionEffect : IEffect
{
    private const float LingerSeconds = 0.1f;

    public SoundClip? awakeAudio;

    /// <summary>The rocket to copy: a child that points right, best left switched off. Effects in it play with each copy.</summary>
    public SceneObject? effector;

    /// <summary>How far a rocket flies, in scene units.</summary>
    public float offset = 10;

    public Func<float, float> animationCurve = EasingFunctions.linear;
    public float duration = 0.5f;

    /// <summary>Takes the distance, curve and duration from the board's pace.</summary>
    public bool useGoalVariable = true;

    protected readonly List<SceneObject> _effects = [];
    protected Camera? mCamera;

    public void SetSides(IEnumerable<Side> sides)
    {
        _effects.ForEach(rocket => rocket.Destroy());
        _effects.Clear();
        if (!effector.Exists())
            return;
        foreach (var side in sides)
        {
            var rocket = effector.Copy(effector.Parent);
            (rocket.Name, rocket.Position, rocket.Angle) = (side.ToString(), effector.Position, side.ToAngle());
            rocket.Get<SortingGroup>()?.Order = 1;
            _effects.Add(rocket.SetActive(true));
        }
    }

    public override bool IsComplete() => effector.Exists() && _effects.Count == 0;

    public override void Launch()
    {
        if (awakeAudio is not null)
            Sounds.Play(awakeAudio);
        mCamera = ControlAssistant.main.OrNull()?.controlCamera.OrNull() ?? Camera.Main;
        InitialParameters();
        effector?.SetActive(false);
        foreach (var rocket in _effects.ToArray())
        {
            rocket.GetAllInChildren<IEffect>().ForEach(effect => effect.Play());
            StartRoutine(DoRokectMovement(rocket));
        }
    }

    protected virtual void InitialParameters()
    {
        var pace = Project.main.goalVariableAsset;
        if (useGoalVariable)
            (offset, animationCurve, duration) = (pace.rocketMovementOffset, pace.rocketMovementCurve, pace.rocketMovementDuration);
    }

    protected virtual IEnumerator DoRokectMovement(SceneObject rocket)
    {
        yield return Yielder.GetSeconds(Project.main.goalVariableAsset.rocketAwakeDuration);
        var side = Enum.Parse<Side>(rocket.Name, ignoreCase: true);
        var start = rocket.Position;
        var end = start + new Vector3(side.X(), side.Y(), 0) * offset;
        for (var elapsed = 0f; elapsed < duration && mCamera?.Sees(rocket.Position) != false;)
        {
            elapsed += Time.Delta;
            rocket.Position = Maths.Lerp(start, end, animationCurve(MathF.Min(elapsed / duration, 1)));
            yield return null;
        }
        rocket.Position = end;
        yield return Yielder.GetSeconds(LingerSeconds);
        _effects.Remove(rocket);
        rocket.Destroy();
    }
}

/// <summary>The rockets of a mix, three lines wide.</summary>
public class BigLineExplosionEffect : LineExplosionEffect;
