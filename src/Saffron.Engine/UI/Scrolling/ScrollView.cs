namespace Saffron.Engine.UI.Scrolling;

/// <summary>
/// Slides its content behind its own rectangle, by drag or wheel, gliding on after a flick and springing back from the ends.
/// It runs in real time. Add a <see cref="RectMask"/> to hide what is outside, or let <see cref="Framed"/> do so.
/// </summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float WheelStep = 180, WheelSeconds = 0.15f;

    /// <summary>In units a second.</summary>
    private const float RestingSpeed = 12;

    // Shares kept from one frame to the next.
    private const float GlideKept = 0.965f, GlideKeptPastEnd = 0.6f, OverrunKept = 0.82f, DragSpeedKept = 0.6f;

    /// <summary>How much of a pull past an end the content follows at first.</summary>
    private const float Give = 0.55f;

    [NotCopied] private Motion? travel;
    [NotCopied] private float pulledTo, movedThisFrame, wheelTarget, reportedOffset;
    [NotCopied] private bool isWheeling;

    /// <param name="content">A child of the view's object. It is anchored to the top or left edge and stretched across.</param>
    public ScrollView(SceneObject content, Axis axis = Axis.Vertical)
    {
        (Content, Axis) = (content, axis);
        var (rect, length) = (content.Rect, content.Rect.Size.Along(axis));
        rect.Pivot = axis == Axis.Vertical ? new(0.5f, 1) : new(0, 0.5f);
        rect.SetAnchors(axis == Axis.Vertical ? Vector2.UnitY : Vector2.Zero, axis == Axis.Vertical ? Vector2.One : Vector2.UnitY);
        rect.SizeDelta = Vector2.Zero.WithAlong(axis, length);
        rect.AnchoredPosition = Vector2.Zero;
    }

    public SceneObject Content { get; }

    public Axis Axis { get; }

    /// <summary>Raised with the offset after each frame in which it changed.</summary>
    public Signal<float> Scrolled { get; } = new();

    /// <summary>How far it is scrolled from the top or left, in canvas units. It is the content's anchored position, and no more.</summary>
    public float Offset
    {
        get => -Content.Rect.AnchoredPosition.Along(Axis) * Axis.Forward();
        set => Content.Rect.AnchoredPosition = Content.Rect.AnchoredPosition.WithAlong(Axis, -value * Axis.Forward());
    }

    public float MaxOffset => Math.Max(0, Content.Rect.Size.Along(Axis) - ViewLength);

    [field: NotCopied]
    public bool IsDragging { get; private set; }

    /// <summary>How fast the offset grows, in units a second.</summary>
    [field: NotCopied]
    public float Velocity { get; private set; }

    protected float ViewLength => Object.Rect.Size.Along(Axis);

    protected bool IsTravelling => travel is { IsDone: false };

    /// <summary>A new object that holds this view, a mask and the content.</summary>
    public SceneObject Framed(string name = "Scroll") => SceneObject.Of(name, this, new RectMask()).With(Content);

    /// <summary>Goes to an offset, or as near as the ends allow, unless the player takes over.</summary>
    public void ScrollTo(float offset, float seconds = 0) => TravelTo(() => offset, seconds);

    public void StopMoving()
    {
        travel?.Kill();
        (Velocity, isWheeling) = (0, false);
    }

    public virtual void OnDragPossible(PointerEvent pointer) => StopMoving();

    public bool WantsDrag(PointerEvent pointer)
    {
        var reach = Vector2.Abs(pointer.PointIn(Object) - pointer.PressPointIn(Object));
        return reach.Along(Axis) >= Math.Max(reach.X, reach.Y) && UIGroup.AllowsInteraction(Object);
    }

    public virtual void OnDragBegin(PointerEvent pointer)
    {
        StopMoving();
        float overrun = Offset - Clamp(Offset);
        (IsDragging, pulledTo) = (true, Clamp(Offset) + overrun / Give / Math.Max(0.1f, 1 - Math.Abs(overrun) / ViewLength));
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging) return;
        float before = Offset;
        pulledTo -= pointer.DeltaIn(Object).Along(Axis) * Axis.Forward();
        float pull = (pulledTo - Clamp(pulledTo)) * Give;
        Offset = Clamp(pulledTo) + pull / (1 + Math.Abs(pull) / ViewLength);
        movedThisFrame += Offset - before;
    }

    public virtual void OnDragEnd(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(PointerEvent pointer)
    {
        if (IsDragging || !UIGroup.AllowsInteraction(Object)) return;
        wheelTarget = Clamp((isWheeling && IsTravelling ? wheelTarget : Offset) + Notches(pointer) * WheelStep);
        TravelTo(() => wheelTarget, WheelSeconds);
        isWheeling = true;
    }

    /// <summary>Wheel notches towards the end of the content.</summary>
    protected static float Notches(PointerEvent pointer) => pointer.Wheel.X - pointer.Wheel.Y;

    /// <param name="target">Asked anew on every frame, as the content may change on the way.</param>
    protected void TravelTo(Func<float> target, float seconds, Action? arrived = null)
    {
        StopMoving();
        Layouts.RebuildNow(Object);
        float distance = Clamp(target()) - Offset;
        travel = Object.Count(1, 0, seconds, left => Offset = Clamp(target()) - distance * left).Eased(Ease.OutCubic).InRealTime();
        if (arrived is not null) travel.OnComplete(arrived);
        if (seconds <= 0) travel.Complete();
    }

    /// <summary>Keeps what is in view still when the content before it has grown by some length.</summary>
    protected void Shift(float length) => (Offset, pulledTo, wheelTarget) = (Offset + length, pulledTo + length, wheelTarget + length);

    protected override void OnLateUpdate()
    {
        if (IsDragging) Velocity = float.Lerp(movedThisFrame / Time.UnscaledDelta, Velocity, DragSpeedKept);
        else if (!IsTravelling) Coast();
        movedThisFrame = 0;
        if (Offset != reportedOffset) Scrolled.Invoke(reportedOffset = Offset);
    }

    protected override void OnDisable()
    {
        StopMoving();
        IsDragging = false;
    }

    /// <summary>One frame with no finger and no destination.</summary>
    protected virtual void Coast()
    {
        float offset = Offset + Velocity * Time.UnscaledDelta, overrun = offset - Clamp(offset);
        Offset = Clamp(offset) + (Math.Abs(overrun) < RestingSpeed * Time.UnscaledDelta ? 0 : overrun * OverrunKept);
        Velocity = Math.Abs(Velocity) < RestingSpeed ? 0 : Velocity * (overrun == 0 ? GlideKept : GlideKeptPastEnd);
    }

    private float Clamp(float offset) => Math.Clamp(offset, 0, MaxOffset);
}
