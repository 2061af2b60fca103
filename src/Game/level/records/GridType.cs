namespace Marrowvale.Game;

/// <summary>The kinds of board item.</summary>
public enum GridType
{
    GuideLine, Cube, Girl, Robber, Player, Flower, Lazer, Mirror, Dog, Key,
    Cage, Paddle, Push, Button, Lurker, LazerDoor, FireBase, Transport, Arrow, Stone,
    Water, Fire, Coffin, Zombie, Net, Spider, Exit, Torch, Diamond, Gun,
    Tentacle, Sword, MoonBox, LazerMirror, Cannon, CountBomb, UpDownFloor, UpDownFloorRail, Switch, GoldBucket,
    CryAngle, Fan, Poison, Unvisual, CrazyHead, Shit, Police, Lily, AngleLock, GasMask,
    DogGirl, SpellStuff, Char,
}

/// <summary>The side of its cell that an item closes.</summary>
public enum BlockDir { None, Up, Down, Left, Right, All }
