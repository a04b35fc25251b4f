namespace Saffron.Engine.Scenes;

public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private bool hasMoved = true;
    private UIRect? rect;

    /// <summary>Its anchored rectangle, made on first use. UI objects have one; board objects do not.</summary>
    public UIRect Rect => rect ?? CreateRect();

    public bool HasRect => rect is not null;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            MoveTo(value);
            rect?.FollowPosition();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkMoved();
        }
    }

    /// <summary>0 on any axis hides the object and takes it out of hit tests.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkMoved();
        }
    }

    /// <summary>Degrees about z, anticlockwise. Setting it drops any turn about x or y.</summary>
    public float LocalAngle { get => localRotation.Angle(); set => LocalRotation = Maths.Euler(0, 0, value); }

    /// <summary>In the world.</summary>
    public Vector3 Position { get => LocalToWorld.Translation; set => LocalPosition = Parent?.ToLocal(value) ?? value; }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public float Angle { get => Rotation.Angle(); set => Rotation = Maths.Euler(0, 0, value); }

    /// <summary>The product of the scales up to the root; exact unless a turned child is stretched.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    /// <summary>Whether it or an ancestor has scale 0 on some axis.</summary>
    public bool IsCollapsed => localScale.X == 0 || localScale.Y == 0 || localScale.Z == 0 || Parent?.IsCollapsed == true;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (hasMoved)
            {
                var local = Matrix4x4.CreateScale(localScale);
                if (!localRotation.IsIdentity)
                    local *= Matrix4x4.CreateFromQuaternion(localRotation);
                local.Translation = localPosition;
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                hasMoved = false;
            }
            return ref localToWorld;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>Along an axis with scale 0 every point is at 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var offset = (Parent?.ToLocal(worldPoint) ?? worldPoint) - localPosition;
        return Divide(Vector3.Transform(offset, Quaternion.Conjugate(localRotation)), localScale, default);
    }

    internal void MoveTo(Vector3 position)
    {
        localPosition = position;
        MarkMoved();
    }

    private UIRect CreateRect()
    {
        rect = new(this);
        rect.FollowPosition();
        rect.Place();
        return rect;
    }

    private void PlaceInWorld(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        LocalScale = Parent is null ? scale : Divide(scale, Parent.WorldScale, localScale);
    }

    // An object that has moved has only moved descendants, so the walk can stop there.
    private void MarkMoved()
    {
        if (hasMoved)
            return;
        hasMoved = true;
        foreach (var child in children)
            child.MarkMoved();
    }

    private static Vector3 Divide(Vector3 value, Vector3 by, Vector3 whereZero) =>
        new(by.X == 0 ? whereZero.X : value.X / by.X, by.Y == 0 ? whereZero.Y : value.Y / by.Y, by.Z == 0 ? whereZero.Z : value.Z / by.Z);
}
