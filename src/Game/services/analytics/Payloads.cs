namespace Marrowvale.Game;

// The payloads of the analytics events. Their members are the JSON keys, in their order.

/// <param name="extra_1">The days since the first start, that day included.</param>
/// <param name="extra_2">The rewarded adverts watched so far.</param>
public sealed record InitInfo(
    string user_id, string extra_1, string extra_2, int play_id, int play_level, int max_play_id, int max_play_lev);

public sealed class QVADRequest
{
    public string ad_type = "";
    public string ad_position = "";
    public string ad_position_type = "";
    public int play_id;
    public int play_lev;
    public int max_play_id;
    public int max_play_lev;
    public int code;
}

public sealed record QVCostCoins(
    string method, int coin_num, int coin_left, int max_play_id, int max_play_lev, int play_id, int play_level);

public sealed record QVUpgrade(int play_id, int play_level, int max_play_id, int max_play_lev);

public sealed record QVStartPlay(int play_id, int play_level, int max_play_id, int max_play_lev);

public sealed record QVEndPlay(int play_id, int play_level, int max_play_id, int max_play_lev, int duration, string result);

public sealed record QVGuide(int play_id, int play_lev, int max_play_id, int max_play_lev, int guide_id, string guide_name);
