namespace Data;

/// <summary>The per-level warehouse record sent when a game is won.</summary>
public sealed class LevelBqData
{
    public string deal_level = "";
    public string level_id = "";
    public int time;
    public bool is_restart;
    public int is_undo_used;
    public int is_hint_used;
    public int is_shuffle_used;
    public string deal_type = "";
    public int play_streak_days;
    public int install_days;
}
