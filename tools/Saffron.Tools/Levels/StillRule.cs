namespace Saffron.Tools.Levels;

/// <summary>"rule Still" in a sketch: nothing matches and nothing is shuffled, so only what a test does changes the board.</summary>
public sealed class StillRule : LevelRule
{
    public override void Control(bool isBegan, bool isPress, bool IsOverUI, Vector2 point) { }

    public override bool IsThereAnyMoves() => true;

    public override bool IsThereAnySolutions() => false;

    public override ItemColor[]? ColorGeneration(ItemColor[] colors, Dictionary<Side, ItemColor> nears, GenerationType type) => null;

    public sealed class Source : IContentSource
    {
        /// <summary>Last, so that it is never the default rule.</summary>
        public int Order => int.MaxValue;

        public IEnumerable<ContentTemplate> Templates() =>
            [new("Still", () => SceneObject.Of("", new StillRule { slotRenderer = ContentCatalog.Get<SlotRenderer>(BoardTemplates.Board) }))];
    }
}
