namespace Saffron.Engine.Graphics;

/// <summary>How what is drawn combines with what lies under it.</summary>
public enum Blend
{
    Normal,

    /// <summary>Adds light: glows and sparks.</summary>
    Additive,

    Multiply,

    /// <summary>Multiplies the open layer, alpha included, and so shows nothing where that is empty.</summary>
    Tint,

    /// <summary>Cuts its shape out of the open layer.</summary>
    Erase,

    /// <summary>Shows only where the open layer already holds something.</summary>
    Inside,

    /// <summary>Shows only where the open layer holds nothing.</summary>
    Outside,
}
