using Saffron.Game.Core.UI.Effects;

namespace Saffron.Game.Level.Hud;

/// <summary>Dresses its object for the difficulty of the running level, or of the next one, whenever it is enabled.</summary>
public abstract class BaseLevelTheme : Component
{
    public LevelDifficulty theme { get; private set; } = LevelDifficulty.Normal;

    public abstract void SetTheme(LevelDifficulty difficulty);

    protected override void OnEnable() =>
        SetTheme(theme = Player.GetLevelDifficulty(SessionInfo.current?.level ?? (Player.IsInitialized ? Player.Instance.GetLatestLevelNumber() + 1 : 1)));

    /// <summary>Applies the difficulty's entry of a list that runs from normal to super hard. A list that is too short changes nothing.</summary>
    protected void Apply<T>(T[] values, LevelDifficulty difficulty, Action<T> apply, bool complains)
    {
        var index = difficulty - LevelDifficulty.Normal;
        if (index < values.Length)
            apply(values[index]);
        else if (complains)
            Log.Error($"error has on {Name}");
    }
}

public sealed class LevelThemeGraphicColor : BaseLevelTheme
{
    public Color[] colors = [];

    public override void SetTheme(LevelDifficulty difficulty) => Apply(colors, difficulty, color => Require<Graphic>().Color = color, false);
}

public sealed class LevelThemeImage : BaseLevelTheme
{
    public Sprite[] sprites = [];

    public override void SetTheme(LevelDifficulty difficulty) => Apply(sprites, difficulty, sprite => Require<Image>().Sprite = sprite, true);
}

public sealed class LevelThemeOutline2 : BaseLevelTheme
{
    public Color[] colors = [];

    public override void SetTheme(LevelDifficulty difficulty) => Apply(colors, difficulty, color => Require<UIOutline2>().effectColor = color, true);
}

public sealed class LevelThemeRectSize : BaseLevelTheme
{
    public Vector2[] sizeArray = [];

    public override void SetTheme(LevelDifficulty difficulty) => Apply(sizeArray, difficulty, size => Object.Rect.Size = size, false);
}

public sealed class LevelThemeSpriteRenderer : BaseLevelTheme
{
    public Sprite[] sprites = [];

    public override void SetTheme(LevelDifficulty difficulty) => Apply(sprites, difficulty, sprite => Require<SpriteRenderer>().Sprite = sprite, true);
}

/// <summary>Shows the ribbon of its children named after a hard or super hard level, and hides both on a normal one.</summary>
public sealed class LevelThemeRibbon : BaseLevelTheme
{
    public override void SetTheme(LevelDifficulty difficulty)
    {
        Object.Find("Hard")?.SetActive(difficulty == LevelDifficulty.Hard);
        Object.Find("SuperHard")?.SetActive(difficulty == LevelDifficulty.SuperHard);
    }
}
