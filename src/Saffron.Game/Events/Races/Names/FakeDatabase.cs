using Saffron.Engine.Assets;

namespace Saffron.Game.Events.Races.Names;

/// <summary>The names of the simulated opponents of every race, one a line of a text shipped with the game.</summary>
public sealed class FakeDatabase : Component, ISceneContent
{
    public const string NamesPath = "tables/opponent-names.txt";

    private List<string> userNameList = [];

    public static FakeDatabase? Instance { get => field.OrNull(); private set; }

    public static bool IsInitialized { get; set; }

    /// <summary>The text the names are read from; the shipped list unless a test gives its own.</summary>
    public string userNamesAsset = "";

    public int Count => userNameList.Count;

    string ISceneContent.Scene => ConstVariable.GameSceneName;

    public void AddTo(SceneDraft scene) => scene.Add(this);

    protected override void OnStart()
    {
        Instance = this;
        if (userNamesAsset.Length == 0)
            userNamesAsset = ContentFiles.ReadText(NamesPath) ?? "";
        Initialize();
        IsInitialized = true;
    }

    /// <summary>Splits at line feeds only, so a carriage return stays on its name; blank lines are dropped.</summary>
    public void Initialize() => userNameList = [.. userNamesAsset.Split('\n').Where(name => !string.IsNullOrWhiteSpace(name))];

    /// <summary>"" past the end of the list.</summary>
    public string GetUserNameByIndex(int index) => index < userNameList.Count ? userNameList[index] : "";

    /// <summary>Names from distinct positions in the order drawn; past the size of the list the first name repeats.</summary>
    public List<string> RandomFakeUsers(int range) =>
        [.. RandomExtensions.GetRandomInt(0, userNameList.Count, range).Select(position => userNameList[position])];
}
