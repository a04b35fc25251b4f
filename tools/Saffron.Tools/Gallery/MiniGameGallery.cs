/*
 * Pictures the mini-games at their start, in play, won and lost. `Shot` enters the level with the
 * given key, plays it to a state with one of the helpers below, and then runs for `wait` seconds
 * more, which picks the moment of the animation that follows.
 */
using Saffron.Game;
using Saffron.Game.Level.MiniGames;

namespace Saffron.Tools.Gallery;

public sealed class MiniGameGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        PopupShots.Of<MiniGameSchneeballenPopup>("mini-games/invitation", nameof(MiniGameSchneeballenPopup)),
        Shot("fire-start", "fire-1", _ => { }, wait: 0.5f),
        Shot("fire", "fire-1", Collecting(5), wait: 0.3f),
        Shot("fire-foam", "fire-1", Winning, wait: 2.2f),
        Shot("fire-out", "fire-1", Winning, wait: 4.6f),
        Shot("fire-lost", "fire-3", Losing, wait: 0.7f, design => design.movesCount = 1),
        Shot("cold-storage-start", "cold-storage-1", _ => { }, wait: 0.5f),
        Shot("cold-storage", "cold-storage-2", Collecting(2), wait: 55),
        Shot("cold-storage-switch", "cold-storage-1", game => game.PlayUntil(() => game.Find("MiniGameColdStorageSuccessFlow") is not null), wait: 0.4f),
        Shot("cold-storage-won", "cold-storage-1", Winning, wait: 1.9f),
        Shot("cold-storage-lost", "cold-storage-3", game => game.Until(() => game.Find(nameof(MiniGameFailPopup)) is not null, seconds: 120), wait: 0.7f),
        Shot("schneeballen", "schneeballen-1", _ => { }, wait: 0.5f),
        Shot("schneeballen-blow", "schneeballen-2", Collecting(9), wait: 0.42f),
        Shot("schneeballen-won", "schneeballen-1", Winning, wait: 2),
    ];

    static GalleryEntry Shot(string shot, string key, Action<HeadlessGame> act, float wait, Action<LevelDesign>? change = null) =>
        new($"mini-games/{shot}", game =>
        {
            // `change` goes in with the key, so it alters the design as the level is entered:
            // `fire-lost` cuts the moves to 1 to reach the fail popup soon.
            act(game.EnterMiniGame(key, change));
            game.Run(wait);
        })
        { Options = new() { Scene = SaffronGame.MainScene, Prepare = new ReturningPlayer(cleared: 31) { Boosters = 3 }.Save } };

    static Action<HeadlessGame> Collecting(int items) => game =>
    {
        // The goal's count falls as items are collected, so the target is fixed before play
        // starts: with 30 to collect and `items` 5, play stops at 25 or fewer.
        var goal = SessionInfo.current!.GetGoal<CollectionGoal>()!;
        var left = goal.count - items;
        game.PlayUntil(() => goal.count <= left);
    };

    /// <summary>
    /// Bound to the session current at this call, which must already exist.
    /// </summary>
    static void Winning(HeadlessGame game) => game.PlayUntil(SessionInfo.current!.IsCompleteTarget);

    static void Losing(HeadlessGame game) => game.PlayUntil(() => game.Find(nameof(MiniGameFailPopup)) is not null);
}
