namespace Saffron.Engine.Animation;

/// <summary>A property of one object as one player sees it: it remembers the rest value that all the player's clips work from.</summary>
internal sealed class Channel
{
    /// <summary>Code hides an object by scaling it to about nothing, and that is never meant as its natural size.</summary>
    private const float HiddenScale = 0.02f;

    private float rest, written = float.NaN, blendStart;

    public Channel(object owner, Property property)
    {
        (Owner, Property) = (owner, property);
        rest = property.Relation == Relation.Factor ? 1 : 0;
        FollowOutsideChange();
    }

    public object Owner { get; }

    public Property Property { get; }

    /// <summary>Whether it still holds what the player wrote last.</summary>
    public bool IsAsWritten => Property.Read is null || Property.Read(Owner) == written;

    /// <summary>Notes where a clip starts from.</summary>
    public void Begin()
    {
        FollowOutsideChange();
        blendStart = written;
    }

    /// <param name="weight">How far a cross-fade has come, from 0 to 1.</param>
    public void Write(float value, bool isAbsolute, float weight)
    {
        // Layout may place an object after its clip has begun.
        if (Property.Relation == Relation.Offset) FollowOutsideChange();
        if (!isAbsolute)
            value = Property.Relation switch { Relation.Offset => rest + value, Relation.Factor => rest * value, _ => value };
        // An angle reads back between -180 and 180, so a fade must not take the long way round.
        if (weight < 1 && Property == Property.Angle) value = blendStart + Maths.DeltaAngle(blendStart, value);
        Store(weight < 1 && Property.Read is not null ? float.Lerp(blendStart, value, weight) : value);
    }

    public void Restore()
    {
        if (Property.Read is not null && IsAsWritten) Store(rest);
    }

    private void Store(float value)
    {
        Property.Write(Owner, value);
        written = Property.Read?.Invoke(Owner) ?? value;
    }

    // Whatever someone else has set since our last write is the new rest value.
    private void FollowOutsideChange()
    {
        if (Property.Read?.Invoke(Owner) is not { } value || value == written) return;
        written = value;
        if (Property.Relation != Relation.Factor || MathF.Abs(value) > HiddenScale) rest = value;
    }
}
