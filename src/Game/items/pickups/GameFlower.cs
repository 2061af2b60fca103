namespace Marrowvale.Game;

/// <summary>Something to pick up: as it stands a flower, a key, a lily or a gas mask.</summary>
public class GameFlower : GameItemBase
{
    /// <summary>The animation state of a pick-up that is carried, if it has one.</summary>
    public const string HeldState = "Held";

    /// <summary>Where it sits on whoever carries it.</summary>
    public Vector3 offset = new(-0.6f, -0.3f, 0);

    public bool isTaken;

    public override void SetBasic()
    {
        base.SetBasic();
        if (GetItemType() == GridType.GasMask)
            offset = Vector3.Zero;
    }

    public override void LocationNoticeHandler(GameItemBase other) => TeleportIfOn(other);

    public virtual void OnTaken() => LeaveBoard();

    public override void OnTraceBack(MapData originData)
    {
        base.OnTraceBack(originData);
        isTaken = false;
        if (Object.Has<Animator>(out var look) && look.CurrentState == HeldState)
            look.Play(look.States[0].Name);
    }

    /// <summary>Whether the hero carries it along once he has taken it.</summary>
    public virtual bool TakeWithOwner() => true;

    /// <summary>It is used up on the spot.</summary>
    public void OnTakenByGirl()
    {
        LeaveBoard();
        FadeOut(QuickFade);
    }

    public void HandTo(GameItemBase carrier)
    {
        tf.SetParent(carrier.tf, keepWorld: false);
        tf.LocalPosition = offset;
        tf.LocalScale = Vector3.One;
        if (Object.Has<Animator>(out var look) && look.FindState(HeldState) is not null)
            look.Play(HeldState);
    }

    /// <summary>Adds this piece's share of the level's gold.</summary>
    protected void PayOut()
    {
        Level.OnGetDiamond(tf.Position);
        PlaySound(Settings.coin);
    }

    private void LeaveBoard()
    {
        Level.Remove(this);
        isTaken = true;
    }
}
