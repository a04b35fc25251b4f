/*
 * Builds a button with a fixed row of four picture slots, which Init fills from the sprites it is
 * given, so Layout has to run first.
 */
namespace Saffron.Game.Progression.Gifts;

/// <summary>The button that doubles a chest for an ad, with small pictures of what it doubles.</summary>
public sealed class ChestBoxRewardX2AdButton : Component
{
    private const int MostPictures = 4;

    private SceneObject[] rewardImages = [];

    public SceneObject Layout(Action onClick)
    {
        rewardImages = [.. Enumerable.Range(0, MostPictures).Select(_ => Picture(Art.Coin, 76))];
        return SlabButton(Accent.Purple, onClick, [Picture(Icons.Video, 84), Outlined(Phrase("gifts/double"), TextSize.Big, Accent.Purple), Row(rewardImages).Gap(0)])
            .Size(620, 150).Named("Ad");
    }

    public void Init(List<Sprite> sprites)
    {
        foreach (var (index, image) in rewardImages.Index())
        {
            // Three sprites fill slots 0 to 2 and hide the last; five hide all the slots, rather
            // than show only some.
            if (image.SetActive(index < sprites.Count && sprites.Count <= MostPictures).IsActive)
                image.Require<Image>().Sprite = sprites[index];
        }
    }
}
