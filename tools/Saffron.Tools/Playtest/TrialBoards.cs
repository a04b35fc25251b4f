using Saffron.Tools.Levels;

namespace Saffron.Tools.Playtest;

/// <summary>Boards that try the rules themselves. Their few colours make bombs and mixes plentiful.</summary>
public static class TrialBoards
{
    public static readonly string NineByNine = $"map {string.Join('/', Enumerable.Repeat(".........", 9))}";

    public static IEnumerable<PlaytestLevel> All =>
    [
        Board("open", $"goal ColorCollection R=70 B=70\n{NineByNine}"),
        Board("small", "goal ColorCollection R=22\nmap ..../..../..../..../...."),
        Board("holes", """
            goal ColorCollection G=35 Y=35
            physics Realistic
            map --...--/-.....-/......./..-.-../......./.-...-./.......
            """),
        Board("upward", """
            goal ColorCollection R=40
            generators none
            u = . + AntiGravitation Top
            s = u + Generator
            map uuuuuuu/uuuuuuu/uuuuuuu/uuuuuuu/uuuuuuu/uuuuuuu/sssssss
            """),
        Board("tap", $"goal ColorCollection R=35 B=35\nrule Click\n{NineByNine}"),
        Board("chain", $"goal ColorCollection R=50 B=50\nrule Chain\n{NineByNine}"),
    ];

    /// <summary>Plays a sketch up to its first turn, in a game that was started in the <see cref="BareBoardScene"/>.</summary>
    public static void Open(HeadlessGame game, string sketch)
    {
        (SessionAssistant.main.host, SessionAssistant.main.save_sessions) = (new BareLevelHost(), false);
        game.Step();
        LevelAssistant.main.SelectDesign(LevelSketch.Parse(sketch));
        game.Until(() => Bot.IsPlayersTurn);
    }

    static PlaytestLevel Board(string name, string sketch) => new($"boards/{name}", $"moves 15\ncolors R G B Y\n{sketch}");
}
