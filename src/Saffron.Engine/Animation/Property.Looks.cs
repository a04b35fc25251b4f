/*
 * Defines the properties that animate an object's looks: colour channels, flash, fill, opacity and
 * sprite frame. Each pairs a finder, which picks a component on the target, with a writer and,
 * except for the frame, a reader that work on that component. None passes a relation, so all keep
 * Relation.None, unlike position or scale.
 */
namespace Saffron.Engine.Animation;

internal sealed partial class Property
{
    public static readonly Property Red = Painted("colour", part => part.Color.R, (part, r) => part.Color = part.Color with { R = r });
    public static readonly Property Green = Painted("colour", part => part.Color.G, (part, g) => part.Color = part.Color with { G = g });
    public static readonly Property Blue = Painted("colour", part => part.Color.B, (part, b) => part.Color = part.Color with { B = b });
    public static readonly Property OwnAlpha = Painted("colour", part => part.Color.A, (part, a) => part.Color = part.Color with { A = a });
    public static readonly Property Flash = Painted("picture", part => part.Flash, (part, flash) => part.Flash = flash);
    public static readonly Property Fill = Of("image", target => target.Get<Image>(), image => image.FillAmount, (image, f) => image.FillAmount = f);

    /// <summary>Of the object and all below it: a lone picture's own alpha, or else that of a group, which is added if missing.</summary>
    public static readonly Property Opacity = Of<Component>("opacity", FindFader, ReadOpacity, WriteOpacity);

    /// <summary>The index of the sprite shown.</summary>
    public static Property Frame(Sprite[] sprites) => Of("picture", FindPicture, null, (picture, index) =>
    {
        // The cast drops the fraction, so 2.9 shows sprite 2; an index of sprites.Length or more
        // throws.
        if (picture is Image image) image.Sprite = sprites[(int)index];
        else ((SpriteRenderer)picture).Sprite = sprites[(int)index];
    });

    private static Renderer? FindPicture(SceneObject target) => target.Get<Image>() ?? (Renderer?)target.Get<SpriteRenderer>();

    private static Property Painted(string name, Func<Renderer, float> read, Action<Renderer, float> write) =>
        Of(name, target => target.Get<Renderer>(), read, write);

    /// <summary>
    /// The order matters: an existing group wins, and a renderer serves only while the object has
    /// no children to fade with it. Otherwise the lookup itself changes the object by adding a
    /// group.
    /// </summary>
    private static Component FindFader(SceneObject target) =>
        target.Get<AlphaGroup>() is { } group ? group
        : target.Children.Length == 0 && target.Get<Renderer>() is { } lone ? lone
        : target.Add(target.HasRect ? new UIGroup() : new AlphaGroup());

    /// <summary>
    /// The cast holds because FindFader returns either a group or a renderer.
    /// </summary>
    private static float ReadOpacity(Component fader) => fader is AlphaGroup group ? group.Alpha : ((Renderer)fader).Alpha;

    private static void WriteOpacity(Component fader, float alpha)
    {
        // Clamped, so a curve that overshoots to 1.2 writes 1.
        if (fader is AlphaGroup group) group.Alpha = Maths.Clamp01(alpha);
        else ((Renderer)fader).Alpha = Maths.Clamp01(alpha);
    }
}
