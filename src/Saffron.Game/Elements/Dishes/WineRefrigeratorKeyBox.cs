namespace Saffron.Game.Elements.Dishes;

/// <summary>A box with a key inside. Once broken, the key flies to a locked refrigerator that no other key is bound for.</summary>
public sealed class WineRefrigeratorKeyBox : LayeredChip, IGeneratedWithProbability, ICannotSwap, ICannotMatch
{
    public WineRefrigeratorKeyObject keyTemplate = null!;

    public override int destroyLayerReward => 3;

    public override int GetLayerCount() => 3;

    public override IEnumerator Destroying()
    {
        yield return StandardDestroying();
        var fridge = Slot.allActive.Values.Select(cell => cell.GetCurrentContent())
            .OfType<WineRefrigeratorBlock>().FirstOrDefault(fridge => fridge.isLocked && !fridge.ExistConnectedKey());
        if (fridge is null)
            yield break;
        var key = Content.Emit(keyTemplate);
        key.Object.SetParent(FieldAssistant.main.sceneFolder, keepWorldPlacement: false);
        key.Object.Position = slot!.Object.Position;
        fridge.SetConnectedKey(key);
        key.SetTarget(fridge);
        key.Play();
    }
}

/// <summary>A key on its way to a refrigerator's lock, where it turns and breaks the door open.</summary>
public sealed class WineRefrigeratorKeyObject : IEffect
{
    private const float Arrived = .1f;

    /// <summary>Scene units a second, scaled by their curves over the first second.</summary>
    public float gravity, linearSpeed;

    public Ease gravityEase = Ease.Linear, linearSpeedEase = Ease.Linear;

    private float _timeElapsed;
    private bool _isComplete;
    private Vector3 _targetPosition;
    private WineRefrigeratorBlock? _targetContent;

    public void SetTarget(WineRefrigeratorBlock content) => (_targetContent, _targetPosition) = (content, content.GetLockPosition());

    public override bool IsComplete() => _isComplete;

    public override void Launch()
    {
        _isComplete = false;
        StartRoutine(Logic());
    }

    private IEnumerator Logic()
    {
        _timeElapsed = 0;
        while (Vector3.Distance(Object.Position, _targetPosition) > Arrived)
        {
            Move();
            yield return null;
        }
        Object.LocalScale = Vector3.Zero;
        if (_targetContent.Exists())
            yield return _targetContent.StartRoutine(_targetContent.Unlocking());
        _isComplete = true;
    }

    // A step never carries it past the lock, so that it cannot circle it for ever.
    private void Move()
    {
        var delta = Time.Delta;
        _timeElapsed += delta;
        var time = Math.Clamp(_timeElapsed, 0, 1);
        var toLock = _targetPosition - Object.Position;
        var left = toLock.Length();
        var step = linearSpeed * linearSpeedEase.Evaluate(time) * delta;
        if (step >= left)
        {
            Object.Position = _targetPosition;
            return;
        }
        var direction = left > 1e-5f ? toLock / left : Vector3.Zero;
        Object.Position += direction * step - (gravity * gravityEase.Evaluate(time) * delta * Vector3.UnitY);
    }
}
