/*
 * Names the sprites under "icons/" as properties, so that a misspelt name fails to compile instead
 * of asking for a picture that does not exist. Each read converts the path to a Sprite again, and
 * the class keeps no state. The pictures form two groups: white ones, which need a darker slab
 * behind them to be seen, and ones that bring their own colours.
 */
namespace Saffron.Game.Theme;

/// <summary>The pictures of content/art/icons.</summary>
public static class Icons
{
    // White, for slabs.
    public static Sprite Alert => "icons/alert";
    public static Sprite Back => "icons/back";
    public static Sprite Bell => "icons/bell";
    /// <summary>
    /// White, for a slab; Tick is the separate picture in colour.
    /// </summary>
    public static Sprite Check => "icons/check";
    public static Sprite Close => "icons/close";
    public static Sprite Copy => "icons/copy";
    public static Sprite Edit => "icons/edit";
    public static Sprite Exit => "icons/exit";
    /// <summary>
    /// Two words are joined by a hyphen in the path, so lowercasing the property name would not
    /// give it.
    /// </summary>
    public static Sprite FullScreen => "icons/full-screen";
    public static Sprite Help => "icons/help";
    public static Sprite Home => "icons/home";
    public static Sprite Infinity => "icons/infinity";
    public static Sprite Info => "icons/info";
    public static Sprite Menu => "icons/menu";
    public static Sprite Minus => "icons/minus";
    public static Sprite Music => "icons/music";
    public static Sprite Next => "icons/next";
    public static Sprite Pause => "icons/pause";
    public static Sprite Play => "icons/play";
    public static Sprite Plus => "icons/plus";
    public static Sprite Retry => "icons/retry";
    public static Sprite Search => "icons/search";
    public static Sprite Send => "icons/send";
    public static Sprite Settings => "icons/settings";
    public static Sprite Share => "icons/share";
    public static Sprite Sound => "icons/sound";
    public static Sprite Trash => "icons/trash";
    public static Sprite User => "icons/user";
    public static Sprite Vibration => "icons/vibration";

    // In colour. The arrow points down and the hand up.
    public static Sprite Arrow => "icons/arrow";
    public static Sprite Calendar => "icons/calendar";
    public static Sprite Chat => "icons/chat";
    public static Sprite Clock => "icons/clock";
    public static Sprite Cloud => "icons/cloud";
    public static Sprite Flag => "icons/flag";
    public static Sprite Hand => "icons/hand";
    public static Sprite Lock => "icons/lock";
    public static Sprite Mail => "icons/mail";
    public static Sprite Shop => "icons/shop";
    public static Sprite Spinner => "icons/spinner";
    public static Sprite Team => "icons/team";
    /// <summary>
    /// In colour, so it does not need a slab behind it as Check does.
    /// </summary>
    public static Sprite Tick => "icons/tick";
    public static Sprite Trophy => "icons/trophy";
    public static Sprite Video => "icons/video";
}
