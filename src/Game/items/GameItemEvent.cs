namespace Marrowvale.Game;

/// <summary>What items tell each other through the controller. Unless noted, the payload is the sender.</summary>
public enum GameItemEvent
{
    LocationChange = 0,

    /// <summary>No payload.</summary>
    GirlInDanger = 1,

    /// <summary>No payload.</summary>
    GirlNotDanger = 2,

    /// <summary>A chaser was put out of action. No payload.</summary>
    LockRobber = 3,
    Lazer = 4,

    /// <summary>The payload is the button's colour index.</summary>
    ButtonPressed = 5,
    Push = 6,
    GirlDead = 7,
    LazerDoorOpen = 8,
    LazerDoorClose = 9,
    Suck = 10,
    UnSuck = 11,

    /// <summary>The payload is the skin index.</summary>
    ChangeSkin = 12,
    Arrow = 13,
    Paddle = 14,
    MoveFloor = 15,
    CoffinOpen = 16,

    /// <summary>A net has burnt.</summary>
    Net = 17,

    /// <summary>No payload.</summary>
    GetKey = 18,
    CountBombExplode = 19,
    UpDownFloor = 20,
    StoneBroke = 21,
    Switch = 22,
    BlockChange = 23,
    BecomeVisual = 24,
    Gun = 25,
    Lily = 26,
    PlayerTransfered = 27,
    CharMoved = 28,

    /// <summary>The payload is the item that the word has revealed.</summary>
    SpellStuffShow = 29,
}
