/*
 * Holds the numbers and assets that other code looks up, and has no logic of its own. The
 * constants belong to the type and can be read without an instance, while the languages,
 * materials, sounds and pictures are fields of one component and need that instance. SevenRewards
 * is the plain record behind the list of login rewards.
 */
namespace Marrowvale.Game;

/// <summary>The game's authored settings and its tuning constants.</summary>
public sealed class Setting : Component
{
    /// <summary>
    /// The constants are fixed at compile time. Those declared int divide as integers, so adGold /
    /// boxGold gives 5 and drops the rest.
    /// </summary>
    public const int boxGold = 150;
    public const int levelGold = 50;
    public const int adGold = 800;
    public const int adBoxGold = 1000;
    public const int rewardLevelGold = 100;
    public const int rewardLevelAdRate = 5;
    public const int videoWinAdGap = 2;
    public const int videoFailAdGap = 3;
    public const int UnvisualTime = 2;
    public const int rewardMystickSkinBoxId = 4;
    public const float timeboxCountDownMin = 240;
    public const float timeBoxMysticSkinRate = 0.3f;
    public const int timeBoxGold = 200;
    public const int timeBoxGoldRate = 5;
    public const float timeBoxSkinRate = 0.5f;
    public const int goldPerMin = 5;
    public const int goldCollectSec = 60;
    /// <summary>
    /// As a float, this turns a product with whole numbers into a float, which needs a cast before
    /// it can be stored as an int amount.
    /// </summary>
    public const float offlineRate = 0.16f;
    public const int goldMultiMin = 1;
    public const int goldMultiRate = 100;
    public const int offlineMultiRate = 10;
    public const int maxOnlineGold = 100;
    public const int skillAddGoldRate = 10;
    public const int maxOfflineGold = 100;
    public const float preyGoldBagGapMin = 5;
    public const float preyGoldBagHideSec = 10;
    public const float skillRefreshGapMin = 60;
    public const int tapCount = 30;
    public const float tapGoldGap = 0.2f;
    public const int tapGold = 25;
    public const int tapTimeADay = 4;

    /// <summary>
    /// Starts empty rather than null, so a loop over it is harmless before it is filled, but an
    /// index is not.
    /// </summary>
    public Language[] languages = [];
    /// <summary>
    /// Starts as null even though the list of languages does not; it must be assigned before
    /// anything reads a document path or sprite from it.
    /// </summary>
    public Language curLan = null!;

    /// <summary>
    /// The null! on this and the following assets only quiets the compiler. Each stays null until
    /// it is assigned from outside this class.
    /// </summary>
    public Material dissolveMat = null!;
    public Material unvisualMat = null!;
    public Material wallLineMat = null!;

    public AudioClip shoot = null!;
    public AudioClip fire = null!;
    public AudioClip btn = null!;
    public AudioClip stone = null!;
    public AudioClip push = null!;
    public AudioClip cage = null!;
    public AudioClip paper = null!;
    public AudioClip folding = null!;
    public AudioClip transport = null!;
    public AudioClip tube = null!;
    public AudioClip failLaugh = null!;
    public AudioClip updownFloor = null!;
    public AudioClip switchHandler = null!;
    public AudioClip bomb = null!;
    public AudioClip moonBox = null!;
    public AudioClip cannon = null!;
    public AudioClip coin = null!;
    public AudioClip lazerMirror = null!;
    public AudioClip key = null!;
    public AudioClip win = null!;
    public AudioClip reward = null!;
    public AudioClip mapMove = null!;
    public AudioClip goldTalk = null!;
    public AudioClip eat = null!;
    public AudioClip scaryBreath = null!;
    public AudioClip cryAngle = null!;
    public AudioClip notice = null!;
    public AudioClip kiss = null!;
    public AudioClip fan = null!;
    public AudioClip poisonDead = null!;
    public AudioClip crashDead = null!;
    public AudioClip dogCry = null!;
    public AudioClip spell = null!;

    /// <summary>The pictures of the digits 0 to 9.</summary>
    public Sprite[] countNum = [];

    /// <summary>
    /// The reward type decides how a day's numOrId is read, so change the two together.
    /// </summary>
    public SevenRewards[] sevenRewards = [];
    public Template roofPrefab = null!;
}

/// <summary>One day of the login reward.</summary>
/// <param name="numOrId">An amount of gold, or a skin's id.</param>
/// <param name="titleIdx">The text key of the day's title.</param>
/// <param name="extraVal">What an advert multiplies the gold by; for a skin, more than 1 gives both halves.</param>
public sealed record SevenRewards(RewardType rewardType, int numOrId, string titleIdx, int extraVal);
