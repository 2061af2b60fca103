/*
 * Counts the number in its grid record down by one after each fold and, on the fold that brings it
 * to zero, shows the blast and announces it. CheckAfterFolding counts, PlayComplete takes the bomb
 * off the board when the blast sprite has played, and OnTraceBack brings back the stored count.
 */
namespace Marrowvale.Game;

/// <summary>Counts the rounds down, and at zero blows up what shares its cell.</summary>
public sealed class GameCountBomb : GameItemBase
{
    private GridCountBomb bombData = null!;

    public override void SetBasic()
    {
        base.SetBasic();
        bombData = (GridCountBomb)gridData;
        bombData.boomCenterSprd.Object.Active = false;
        bombData.numSprd.Transform.LocalScale = new Vector3(1.5f);
    }

    public override void CheckAfterFolding(MapData mapData)
    {
        // A time travel starts another round while the blast still plays.
        if (bombData.num == 0)
            return;

        // The count drops before the test: 2 becomes 1 and is only redrawn, while 1 becomes 0 and
        // goes on to the blast.
        if (--bombData.num > 0)
        {
            bombData.SetNum();
            return;
        }

        IsStable = false;
        Object.GetInChildren<Animator>().Play("Fire");
        bombData.boomCenterSprd.Object.Active = true;
        bombData.boomCenterSprd.play(1, false, PlayComplete, -1, null);
        PlaySound(Settings.bomb);
        Announce(GameItemEvent.CountBombExplode, this);
    }

    public override void OnTraceBack(MapData originData)
    {
        base.OnTraceBack(originData);
        bombData.num = ((GridCountBomb)originData.gridList[itemIdx]).num;
        bombData.SetNum();
        bombData.boomCenterSprd.Object.Active = false;
        tf.FindDescendant("body")?.Object.Active = true;
        Object.GetInChildren<Animator>().Play("Idle");
    }

    private void PlayComplete(SceneObject blast)
    {
        Level.Remove(this);
        Hide();
    }
}
