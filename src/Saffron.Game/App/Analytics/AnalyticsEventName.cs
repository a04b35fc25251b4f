/*
 * These constants are the texts that go out as event names, so changing a value starts a new event
 * for whoever reads the figures. The value cannot be told from the constant alone: purchase is
 * "v_purchase", while the back-ends' own Purchase methods log plain "purchase", and scene_view is
 * "screen_view", without the prefix.
 */
namespace Saffron.Game.App.Analytics;

/// <summary>The names of the game's analytics events.</summary>
public static class AnalyticsEventName
{
    public const string level_start = "v_level_start", level_lose = "v_level_lose", level_end = "v_level_end";
    public const string battle_start = "v_battle_start", battle_lose = "v_battle_lose", battle_end = "v_battle_end";
    public const string area_start = "v_area_start", area_end = "v_area_end", area_item_unlock = "v_area_item_unlock";
    public const string board_shuffle = "v_board_shuffle", move_use = "v_move_use";
    public const string inventory_earn = "v_inventory_earn", inventory_spend = "v_inventory_spend";
    public const string begin_checkout = "v_begin_checkout", purchase = "v_purchase";
    public const string live_event_start = "v_live_event_start", live_event_end = "v_live_event_end", live_event_up = "v_live_event_up";
    public const string scene_view = "screen_view";
}
