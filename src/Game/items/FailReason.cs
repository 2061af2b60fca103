namespace Marrowvale.Game;

/// <summary>Why a level was lost. The numbers are part of the text keys "Dead…" and "Reason…".</summary>
public enum FailReason
{
    None = 0,
    PlayerCatched = 1,
    Zommbie = 2,
    Bullet = 3,
    Stone = 4,
    Bomb = 5,
    InCage = 6,
    Lazer = 7,
    Lurker = 8,
    Arrow = 9,
    Dog = 10,
    Spider = 11,
    NoGift = 12,
    Tentacle = 13,
    EatShit = 14,
    Gas = 15,
    GirlDog = 16,
    GirlDead = 99,
}
