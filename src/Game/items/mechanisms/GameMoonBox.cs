namespace Marrowvale.Game;

/// <summary>Turns time back by one fold. Whatever the fold brought onto it lands where the box had been.</summary>
public sealed class GameMoonBox : GameItemBase
{
    public override void SetBasic()
    {
        base.SetBasic();
        GameMoonBoxManager.Instance.ClearAllBox();
    }

    public override void ResetEachRound() => GameMoonBoxManager.Instance.ReportWhenResetEachRound(this);

    public override void CheckAfterFolding(MapData mapData)
    {
        // Turning time back once the level has ended would start a round after it, and stand the dead hero up again.
        if (Level.curStatus == Controller.Status.end)
            return;

        var visitors = mapData.gameItemList.FindAll(
            item => item.isExist && item != this && item.GetItemType() != GridType.Cube && IsOnCellOf(item));
        foreach (var visitor in visitors)
            visitor.MoonBoxExchange(this);
        if (visitors.Count > 0)
        {
            FadeOut(QuickFade, delay: 0, Hide);
            Level.Remove(this);
        }
        GameMoonBoxManager.Instance.ReportWhenCheckAfterFoldingComplete(this);
    }

    public override void OnTraceBack(MapData originData)
    {
        if (isExist)
            base.OnTraceBack(originData);
    }
}
