namespace Saffron.Game.Board.Effects;

/// <summary>A praise banner that a rule can raise by name, and the points that come with it.</summary>
/// <param name="text">A phrase key or plain words; for a banner of pictures, the name of one.</param>
[Shared]
public sealed record ScoreBonus(string name, int score = 1, string text = "", string clip = "")
{
    /// <summary>A banner for everything that the rules announce.</summary>
    public static List<ScoreBonus> Standard() =>
    [
        new("Multimatch", 100, "feedback/multimatch"),
        new("Megamatch", 300, "feedback/megamatch"),
        new("Mix", 200, "feedback/mix"),
        new("LongLine1", 50, "feedback/long-line-1"),
        new("LongLine2", 150, "feedback/long-line-2"),
        new("LongLine3", 300, "feedback/long-line-3"),
        new("Shuffling", 0, "feedback/shuffling"),
    ];
}
