/*
 * Starts small test levels from sketches and supplies the boxes, mats, lids and tables that they
 * name. Start adds these elements to the game's own catalogue, completes the sketch with a rule
 * and a goal, and passes it through XML to a TestLevel. The element classes carry fixed rewards
 * and timings, which the board tests count on.
 */
using Saffron.Tools.Levels;

namespace Saffron.Game.Tests.Board;

/// <summary>A level under the still rule, with the plainest elements that the board model allows.</summary>
internal static class SampleLevel
{
    public static TestLevel Start(string sketch) => new(() =>
    {
        ContentTemplate[] samples =
        [
            ContentTemplate.Of<SampleBox>(nameof(SampleBox), _ => new()),
            ContentTemplate.Of<SampleMat>(nameof(SampleMat), _ => new()),
            ContentTemplate.Of<SampleLid>(nameof(SampleLid), _ => new()),
            ContentTemplate.Of<SampleTable>(nameof(SampleTable), _ => new()),
            .. Boxes("SampleBoxes", all: false),
            .. Boxes("AllSampleBoxes", all: true),
        ];
        // Must come before the sketch is turned to XML, as the names in it are looked up among
        // these templates.
        World.Add(SceneObject.Of("Samples", new Content { cItems = [.. ContentCatalog.All, .. samples] }));
        // A sketch without a goal of its own gets one of 99 boxes, far more than these small
        // boards hold, so that hitting a few does not win the level.
        var text = $"rule Still\nbonus none\n{sketch}\n{(sketch.Contains("goal ") ? "" : "goal SampleBoxes 99")}";

        // Through the level file, so that every test also reads what it wrote.
        return LevelDesign.Preload(LevelSketch.ToXml(text));
    });

    /// <summary>
    /// The two goals differ in one flag: whether a number of boxes is asked for or all of them.
    /// </summary>
    private static ContentTemplate[] Boxes(string name, bool all) => GoalTemplates.Of<CollectionGoal>(name, "common/star",
        goal => (goal.target, goal.toDestroyAllTargets) = (Content.GetTemplate<ISlotContent>(nameof(SampleBox))!, all));
}

/// <summary>
/// A chip can lie inside the box, which takes hits in its place. Losing a layer pays 2 and the
/// final destruction 5.
/// </summary>
internal sealed class SampleBox : IBlock, IDestroyable, ILayered, INeedToBeSetup, IWaitingBomb
{
    public bool IsFaulty { get; set; }

    public bool Playing { get; set; }

    public int layer { get; set; }

    public int destroyReward => 5;

    public int destroyLayerReward => 2;

    public override bool CanItContainChip() => true;

    public int GetLayerCount() => 3;

    public void OnChangeLayer(int layer) { }

    /// <summary>
    /// The layer comes from the sketch, so "SampleBox 2" needs two hits to go.
    /// </summary>
    public void OnSetupByContentInfo(Slot slot, SlotContent info) => layer = info["layer"].Int;

    public void OnSetup(Slot slot) { }

    public IEnumerator Destroying()
    {
        yield return Wait.Seconds(0.2f);
        // Thrown after the wait, so that the fault strikes a destruction already under way.
        if (IsFaulty)
            throw new InvalidOperationException("The box is faulty");
    }
}

internal class SampleMat : ISlotModifier, IDestroyable
{
    public int destroyReward => 30;

    public IEnumerator Destroying()
    {
        // Ends at once without waiting a frame, unlike the box.
        yield break;
    }
}

/// <summary>
/// Keeps the mat's reward of 30 but covers the chip, so a hit on a lidded cell pays 30 and leaves
/// the rest.
/// </summary>
internal sealed class SampleLid : SampleMat, IModifierBlockChip;

internal sealed class SampleTable : IBigBlock
{
    public override bool CanItContainChip() => false;
}
