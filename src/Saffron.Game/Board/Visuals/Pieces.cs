namespace Saffron.Game.Board.Visuals;

/// <summary>
/// The words in which the board's templates are written. Lengths are in cells.
/// <code>
/// ContentTemplate.Of&lt;Crate&gt;("Crate", crate => Piece(crate, Icon("blocks/crate"))
///     .Voiced(("LayerDown", "Crate/Crack"), ("Destroying", "Crate/Break")))
/// </code>
/// </summary>
public static class Pieces
{
    public const string IconName = "Icon";

    /// <summary>Just over the cells: what chips lie on.</summary>
    public static SortingLayerAndOrder Floor => new(ConstVariable.LAYER_ID_SLOTS, 100);

    public static SortingLayerAndOrder Chips => new(ConstVariable.LAYER_ID_CHIPS, 0);

    public static SortingLayerAndOrder Blocks => new(ConstVariable.LAYER_ID_CHIPS, 100);

    /// <summary>Over chips and blocks: what shields a cell.</summary>
    public static SortingLayerAndOrder Cover => new(ConstVariable.LAYER_ID_SLOTFRONT, 0);

    public static SortingLayerAndOrder Air => new(ConstVariable.LAYER_ID_EFFECTS, 0);

    /// <summary>Over the level's counters and under its popups: what flies to a counter.</summary>
    public static SortingLayerAndOrder OverHud => new(ConstVariable.LAYER_ID_UI, 1000);

    /// <summary>A distance in cells, in scene units.</summary>
    public static Vector2 Cells(float x, float y) => new Vector2(x, y) * Project.CellSize;

    /// <summary>
    /// The root of a content, drawn at the depth of its kind. The standard <see cref="PieceClips"/> play on the first part, which
    /// must be a picture: put what should move with it below it.
    /// </summary>
    public static SceneObject Piece(ISlotContent content, params SceneObject[] parts)
    {
        var root = new SceneObject().With(parts).Animated(PieceClips.Standard(parts[0].Name)).Voiced();
        if (content is IDefaultSlotContent)
            root.With(new SpriteMask { Area = Rect.Around(default, Cells(1, 1)), Enabled = false }).Animated(PieceClips.Arrivals(parts[0].Name));
        return root.Sorted(content switch { IChip => Chips, IBlock => Blocks, IModifierBlockChip => Cover, _ => Floor });
    }

    /// <summary>A content's main picture, which flies to the goal counter. A big one covers cells up and to the right of its anchor.</summary>
    public static SceneObject Icon(Sprite? sprite, int width = 1, int height = 1) =>
        Part(IconName, sprite, width, height).Shifted((width - 1) / 2f, (height - 1) / 2f);

    /// <summary>A picture about its parent's origin.</summary>
    public static SceneObject Part(string name, Sprite? sprite, float width = 1, float? height = null) =>
        SceneObject.Of(name, new SpriteRenderer { Sprite = sprite, Size = Cells(width, height ?? width) });

    /// <summary>Its content's colour's chip on a seal of that colour, pale under a dark chip and dark under a light one, which reads in grey whatever lies behind it.</summary>
    public static SceneObject Emblem(float size, float y) =>
        Part("Emblem", null, size * 1.2f).PerColor("colored/seal-{0}").With(Part("Chip", null, size * .85f).PerColor(RealColors.Chip)).Shifted(0, y);

    /// <summary>The picture of a colour from a pattern: "dishes/cup-{0}" gives "dishes/cup-red".</summary>
    public static Sprite InColor(string pattern, ItemColor color) => pattern.FormatText(color.ToString().ToLowerInvariant());

    extension(SceneObject part)
    {
        public SceneObject Shifted(float x, float y)
        {
            part.LocalPosition += Cells(x, y).WithZ();
            return part;
        }

        /// <summary>Shows its content's colour by a picture from a pattern such as "dishes/cup-{0}".</summary>
        public SceneObject PerColor(string pattern) => part.PerColor(color => InColor(pattern, color));

        public SceneObject PerColor(Func<ItemColor, Sprite> picture)
        {
            var setter = part.Add(SetSpriteColor.Swapping(picture));
            setter.sprite ??= picture(ItemColor.Red);
            return part;
        }

        /// <summary>Shows its content's colour as a tint, for white art.</summary>
        public SceneObject Dyed() => part.With(new SetSpriteColor());

        /// <summary>Gives a depth to all in it that has none yet, so sort a part before its whole. Orders already set count from there.</summary>
        public SceneObject Sorted(SortingLayerAndOrder depth)
        {
            foreach (var renderer in part.GetAllInChildren<Renderer>(includeInactive: true).Where(renderer => renderer.Layer.Rank == 0))
                (renderer.Layer, renderer.Order) = (depth.layerID, depth.order + renderer.Order);
            return part;
        }

        /// <summary>Adds clips for its <see cref="ContentAnimator"/>; each replaces a clip of the same name.</summary>
        public SceneObject Animated(params Clip[] clips)
        {
            (part.Get<ClipPlayer>() ?? part.Add(new ClipPlayer())).Add(clips);
            part.GetOrAdd<ContentAnimator>();
            return part;
        }

        /// <summary>Adds sounds for its <see cref="ContentSound"/>, each after the name that the code plays it by.</summary>
        public SceneObject Voiced(params (string Alias, string Sound)[] sounds)
        {
            var player = part.GetOrAdd<ContentSound>();
            var clips = player.clips.ToDictionary();
            foreach (var (alias, sound) in sounds)
                clips[alias] = sound;
            player.clips = clips;
            return part;
        }
    }
}
