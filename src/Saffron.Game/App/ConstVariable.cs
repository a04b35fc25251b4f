/*
 * Gathers the scene names, animation ids, event names, sound paths, sorting layers, rotations and
 * vectors that features share, so that both sides of a lookup use the same value. It keeps no
 * state and needs no setting up. The constants are compiled into the code that uses them, so any
 * assembly that reads one must be rebuilt after a change, while the properties are evaluated at
 * each read.
 */
namespace Saffron.Game.App;

/// <summary>Names and values that many features share.</summary>
public static class ConstVariable
{
    /// <summary>The one scene that holds both the home page and the board.</summary>
    public const string GameSceneName = "GameB", LogoSceneName = "Logo";

    /// <summary>
    /// About 0.0333. The f matters, because 1 / 30 in whole numbers would be 0.
    /// </summary>
    public const float fixed_dt = 1f / 30;

    public const string ANIM_ID_INIT = "init";
    public const string ANIM_ID_IDLE = "idle";
    public const string ANIM_ID_APPEAR = "appear";
    public const string ANIM_ID_ACTIVE = "active";
    public const string ANIM_ID_MOVE = "move";
    public const string ANIM_ID_LOOP = "loop";

    // The events of the timed activities.
    public const string OnActivityStarted = "OnActivityStarted";
    public const string OnActivityEnded = "OnActivityEnded";
    public const string OnPhaseStarted = "OnPhaseStarted";
    public const string OnPhaseEnded = "OnPhaseEnded";
    public const string OnNextPhaseStartedBefore = "OnNextPhaseStartedBefore";
    public const string End = "End";

    public const string SOUND_PATH_PB_ICON_AWAKE = "PiggyBank/IconAwake";
    public const string SOUND_PATH_PB_REACH = "PiggyBank/Reach";
    public const string SOUND_PATH_PB_COIN_FULL = "PiggyBank/CoinFull";
    public const string SOUND_PATH_UI_BUTTON = "UIButton";
    public const string SOUND_PATH_POPUP_SHOW = "Effect/YouWin/Effect_YouWin_PopupOpen";
    public const string SOUND_PATH_STAR_REACH = "StarReached";
    public const string SOUND_PATH_BOOSTER_COLLECTION = "BoosterCollection";
    public const string SOUND_PATH_CP_FILL = "ChefPass/Filling";
    public const string SOUND_PATH_SHUFFLE_ALERT = "ShuffleAlert";
    public const string SOUND_PATH_SHUFFLE_REARRANGE = "ShuffleRearrange";
    public const string SOUND_PATH_GOAL_COMPLETE = "Goal/Complete";
    public const string SOUND_PATH_GOAL_COUNTER_CHANGE = "Goal/CounterChanged";
    public const string SOUND_PATH_FEEDBACK = "Effect/Effect_Feedback";

    // The sorting layers from back to front. The engine's default layer, of rank 0, lies between the first two.
    public static SortingLayer LAYER_ID_BACKGROUND => new("Background", -100);
    /// <summary>
    /// The ranks from here on rise by 100, so a new layer can go between two of them, say at 250
    /// between chips and slot fronts, without renumbering the rest.
    /// </summary>
    public static SortingLayer LAYER_ID_SLOTS => new("Slots", 100);
    public static SortingLayer LAYER_ID_CHIPS => new("Chips", 200);
    public static SortingLayer LAYER_ID_SLOTFRONT => new("SlotFront", 300);
    public static SortingLayer LAYER_ID_EFFECTS => new("Effects", 400);
    public static SortingLayer LAYER_ID_UI => new("UI", 500);
    public static SortingLayer LAYER_ID_POPUP => new("Popup", 600);
    public static SortingLayer LAYER_ID_VFX => new("VFX", 700);
    /// <summary>
    /// The debug console also draws on this layer, with an order of 100 within it.
    /// </summary>
    public static SortingLayer LAYER_ID_LOADING => new("Loading", 800);

    /// <summary>
    /// The angles grow by 90 degrees about the z axis, starting from right at 0, so art meant for
    /// these turns has to point right when unrotated.
    /// </summary>
    public static Quaternion RotateRight => Quaternion.Identity;
    public static Quaternion RotateTop => Maths.Euler(0, 0, 90);
    public static Quaternion RotateLeft => Maths.Euler(0, 0, 180);
    public static Quaternion RotateBottom => Maths.Euler(0, 0, 270);

    /// <summary>
    /// C# allows const only for simple values and strings, so the vectors are properties.
    /// </summary>
    public static Vector2 Vec2Zero => Vector2.Zero;
    public static Vector3 Vec3Zero => Vector3.Zero;
    public static Vector3 Vec3One => Vector3.One;
    /// <summary>
    /// The single argument fills all three axes, giving (0.5, 0.5, 0.5).
    /// </summary>
    public static Vector3 Vec3Half => new(0.5f);
}
