namespace Marrowvale.Game;

/// <summary>A wall on one side of its cell; its record does the blocking.</summary>
public sealed class GamePaddle : GameItemBase
{
    public override void CheckAfterInit() => Object.GetInChildren<MeshRenderer>().Material = Level.scene.mat;

    public override void LocationNoticeHandler(GameItemBase other) => TeleportIfOn(other);

    public override GridType GetItemType() => GridType.Paddle;
}
