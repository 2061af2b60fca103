namespace Marrowvale.Game;

/// <summary>One of several officers. Each round another of them is the impostor, and only the impostor gives chase.</summary>
public sealed class GamePolice : GameRobber
{
    private const float RevealScale = 2;

    public GridPolice gridPolice = null!;

    /// <summary>The hero has found the lily, which shows the officers' cards and unmasks the impostor.</summary>
    private bool hasLily;

    public override void SetBasic()
    {
        base.SetBasic();
        gridPolice = (GridPolice)gridData;
        Listen(GameItemEvent.Lily);
        PoliceModule.instance.Clear();
        gridPolice.idCard.SortingLayer = SortingLayers.Role1;
        gridPolice.idCard.Object.Active = false;
        gridPolice.showPtc.Transform.LocalScale = new Vector3(RevealScale);
        gridPolice.particleCallBack.callbackHandler = () => gridPolice.showPtc.Active = false;
    }

    public override void CheckAfterInit()
    {
        base.CheckAfterInit();
        PoliceModule.instance.Report(this);
        ani.Restart("Idle");
    }

    public override void ResetEachRound()
    {
        base.ResetEachRound();
        PoliceModule.instance.ResetEachRound();
    }

    public override void CheckAfterFolding(MapData mapData)
    {
        gridPolice.isBad = PoliceModule.instance.GetIdxAfterFolding() == gridPolice.idx;
        if (!gridPolice.isBad)
        {
            if (_curStatus <= Status.GetGirl)
                _curStatus = Status.None;
            actionIdle = "Idle";
        }
        else if (hasLily)
        {
            gridPolice.showPtc.Active = true;
            actionIdle = "Idle2";
        }

        ani.Restart(actionIdle);
        base.CheckAfterFolding(mapData);
    }

    public override void GameEventHandler(GameItemEvent e, object? d)
    {
        if (e != GameItemEvent.Lily)
        {
            base.GameEventHandler(e, d);
            return;
        }

        hasLily = true;
        gridPolice.idCard.Object.Active = true;
        if (!gridPolice.isBad)
            return;

        actionIdle = "Idle2";
        if (ani.CurrentState == "Idle")
            ani.Play(actionIdle);
    }

    /// <summary>An officer looks no further than the first noticed item that is no character.</summary>
    protected override void CheckCatch()
    {
        var firstThing = targets.FindIndex(other => other is not GameRole);
        CheckCatchAmong(firstThing < 0 ? targets.Count : firstThing);
    }

    protected override void GiveUp()
    {
        base.GiveUp();
        FollowFloor();
    }
}
