/*
 * Doubles an image's preferred size along each mirrored axis, and draws the picture into the lower
 * left share of its area once per copy, flipped about the centre.
 */
namespace Saffron.Game.Core.UI.Effects;

public enum MirrorType { Horizontal, Vertical, Quarter }

/// <summary>Draws its sprite as the left half, the lower half or the lower left quarter of a symmetric picture.</summary>
public sealed class MirrorImage : Image
{
    public MirrorType mirrorType;

    public override float PreferredWidth => base.PreferredWidth * Copies.X;

    /// <summary>
    /// Any fill mode turns mirroring off; otherwise Quarter gives (2, 2), so four draws.
    /// </summary>
    private Vector2 Copies => Fill != FillMode.None ? Vector2.One
        : new(mirrorType == MirrorType.Vertical ? 1 : 2, mirrorType == MirrorType.Horizontal ? 1 : 2);

    public override float PreferredHeight(float width) => base.PreferredHeight(width) * Copies.Y;

    protected override void Draw(DrawContext context, Rect area)
    {
        for (int column = 0; column < Copies.X; column++)
        {
            for (int row = 0; row < Copies.Y; row++)
            {
                // Column 1 scales x by -1 about the centre, so in an area from 0 to 100 the half 0
                // to 50 lands on 100 to 50.
                context.Place(Matrix3x2.CreateScale(1 - 2 * column, 1 - 2 * row, area.Center) * Object.LocalToWorld.Flatten());
                base.Draw(context, new(area.Min, area.Size / Copies));
            }
        }
        // The loop leaves the last copy's placement set, so the object's own is put back.
        context.Place(Object);
    }
}
