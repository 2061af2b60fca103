namespace Marrowvale.Game;

public enum RewardType { Null, Gold, Skin, TipItem, Collection }

/// <summary>What a reward rule has given; gold is already in the purse.</summary>
/// <param name="IdOrVal">An amount of gold, a skin's id or a mystic group's id.</param>
public sealed record RewardData(RewardType rewardType = RewardType.Null, int IdOrVal = 0);
