/*
 * Takes pick-ups into the hero's hands and lets them act for him. CheckKey, queued per frame, and
 * the notices both lead to Meet, which sorts an item to its handler; GetFlower stores what he
 * keeps in a field. Withstands reads the torch, weapon and gas mask when something attacks, and
 * the ending reads the gift. CheckShoot and Withstands share StartShooting, which lets one Shoot
 * routine run at a time.
 */
namespace Marrowvale.Game;

// What the hero picks up, and what it does for him.
public sealed partial class GameMe
{
    private const float PickUpReach = 0.8f;

    /// <summary>The gun fires at a robber who is level with him and ahead of him, both by this margin.</summary>
    private const float AimMargin = 1;

    private const float LilyScale = 0.5f;
    private static readonly Vector3 LilyOffset = new(-0.54f, -0.28f, 0);

    /// <summary>
    /// This and the next three fields last from round to round until OnTraceBack empties them,
    /// whereas curSpell lasts one round.
    /// </summary>
    public Transform? gift;
    public Transform? torch;
    public GameItemBase? weapon;
    public GameItemBase? gasMask;

    /// <summary>Where his figure holds each weapon.</summary>
    private Transform gun = null!, sword = null!;

    /// <summary>The potion that he has met this round.</summary>
    private GameSpell? curSpell;

    private Routine? gunRoutine;

    private bool HasGun => weapon?.GetItemType() == GridType.Gun;
    private bool IsShooting => gunRoutine is { IsRunning: true };

    /// <summary>Meets what he walks past. Gold that is still wrapped stays where it is.</summary>
    private void CheckKey(GameItemBase item)
    {
        if (item.isExist && IsPassing(item, PickUpReach) && item is not GameGoldWrapper { isExploded: false })
            Meet(item);
    }

    private void Meet(GameItemBase item)
    {
        // The round goes on after the turn in which he died, but he takes nothing more in it.
        if (_curStatus == Status.Killed)
            return;

        switch (item)
        {
            case GameLazerMirror mirror:
                GetLazerMirror(mirror);
                break;
            case GameShit:
                OnHurtByOthers(item);
                break;
            case GameFlower key when key.GetItemType() == GridType.Key:
                GetKey(key);
                break;
            case GameFlower other:
                GetFlower(other);
                break;
        }
    }

    private void GetLazerMirror(GameLazerMirror other) => other.OnTaken(this);

    private void GetKey(GameFlower other)
    {
        other.OnTakenByGirl();
        Announce(GameItemEvent.GetKey);
        // ReDecide puts the status back to None, which would lose a higher claim such as GetGirl
        // or Transport.
        if (_curStatus is Status.None or Status.FindGirl)
            ReDecide();
    }

    private void GetFlower(GameFlower other)
    {
        if (other.TakeWithOwner())
            other.HandTo(this);
        other.OnTaken();
        switch (other.GetItemType())
        {
            case GridType.Flower:
                gift = other.tf;
                break;
            case GridType.Torch:
                torch = other.tf;
                break;
            case GridType.Gun:
                Wield((GameGun)other, gun);
                ani.Play("Hi");
                // ResetEachRound adds this test again in later rounds while he has the gun. The
                // sword gets no such test: it strikes only when Withstands calls for it.
                _updateHandler.Add(CheckShoot);
                break;
            case GridType.Sword:
                Wield((GameGun)other, sword);
                break;
            case GridType.Unvisual:
                // Only remembered here, since GameSpell.OnTaken is empty; DrinkSpell uses it after
                // the fold if no robber has spoilt it.
                curSpell = (GameSpell)other;
                break;
            case GridType.Lily:
                Announce(GameItemEvent.Lily, this);
                other.tf.LocalPosition = LilyOffset;
                other.tf.LocalScale = new Vector3(LilyScale);
                break;
            case GridType.GasMask:
                gasMask = other;
                break;
        }
    }

    private void Wield(GameGun item, Transform grip)
    {
        weapon = item;
        item.Follow(grip);
    }

    /// <summary>Uses his gear against an attacker, and says whether that saves him.</summary>
    private bool Withstands(GameItemBase killer)
    {
        switch (killer.GetItemType())
        {
            case GridType.Zombie when torch is not null:
                killer.OnHurtByOthers(this);
                return true;
            case GridType.Robber or GridType.Dog or GridType.CryAngle or GridType.Zombie when weapon is not null:
                StartShooting(killer);
                return true;
            case GridType.Poison:
                return gasMask is not null;
            default:
                return false;
        }
    }

    private void CheckShoot()
    {
        if (!isLand)
            return;

        foreach (var other in targets)
        {
            var way = other.BoardPosition - BoardPosition;
            // Multiplying by Facing makes "ahead" positive on both sides: a robber at X -3 gives 3
            // when the hero faces left (-1) and is shot at, but -3 when he faces right. One at 0.5
            // ahead is too close.
            if (other.isExist && other.GetItemType() == GridType.Robber
                && MathF.Abs(way.Y) < AimMargin && way.X * Facing > AimMargin)
                StartShooting(other);
        }
    }

    private void StartShooting(GameItemBase t)
    {
        if (!IsShooting)
            gunRoutine = StartRoutine(Shoot(t));
    }

    private IEnumerator<Wait> Shoot(GameItemBase t)
    {
        SetStable(false);
        // The walk is only paused, so that after the shot it can go on to the same goal and still
        // run its completion.
        moveTweener?.Pause();
        ani.Restart(HasGun ? "Gun" : "Attack");
        var facing = Facing;
        Face(t.tf.Position.X > tf.Position.X ? 1 : -1);
        yield return Wait.Seconds(0.4f);

        Announce(GameItemEvent.Gun, this);
        yield return Wait.Seconds(0.5f);

        // Death during the 0.9 seconds keeps its pose: the calls below use ani.Play, which does
        // not pass through the guard in Pose.
        if (_curStatus == Status.Killed)
            yield break;

        Face(facing);
        moveTweener?.Resume();
        var hasWon = _curStatus == Status.Win;
        var isMoving = moveTweener is { IsActive: true };
        // A win counts as stable even if his last step to the girl is still running; otherwise he
        // is stable only when neither moving nor adrift.
        SetStable(hasWon || !(isMoving || IsAdrift));
        ani.Play(hasWon ? "Happy" : isMoving ? "Walk" : "Idle");
    }
}
