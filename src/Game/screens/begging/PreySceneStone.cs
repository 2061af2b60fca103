namespace Marrowvale.Game;

/// <summary>A strongman's act: a companion breaks a stone on the hero, with two blows.</summary>
public sealed class PreySceneStone : PreySceneBase
{
    private const string playerAction1 = "Man_qt3sds";
    private const string playerAction2 = "Man_qt3sds2";

    // The companion stands by in its first state, which is never asked for.
    private const string companionAction1 = "Idle";
    private const string companionAction2 = "ATK";
    private const int WholeStone = 2;
    private const float FirstGap = 2;
    private const float MinLaughGap = 30;

    // Seconds from a hit to the next strike, without and with the multiplier.
    private const float gap = 6;
    private const float gap2 = 0.5f;

    public AudioClip laughClip = null!;
    public Animator companion = null!;
    public Animator player = null!;
    public AnimationCallback companionAttackCallback = null!;

    /// <summary>Broken, cracked and whole.</summary>
    public Sprite[] stoneSprs = [];

    public SpriteRenderer stoneSpr = null!;
    public AnimatorCustomPlay trainCustomPlay = null!;

    private int stoneCount = WholeStone;
    private float gapCount;
    private float laughSoundTime;

    public override void Show()
    {
        base.Show();
        player.Play(playerAction1);
        companionAttackCallback.attackHandler = OnCompanionAttack;
        gapCount = FirstGap;
        stoneCount = WholeStone;
        trainCustomPlay.StartPlay();
        MatchMultiplier();
    }

    public override void Close() => trainCustomPlay.EndPlay();

    public override void OnDouble()
    {
        gapCount = MathF.Min(gapCount, gap2);
        companion.Speed = player.Speed = MultipliedSpeed;
    }

    public override void OnDoubleEnd() => companion.Speed = player.Speed = 1;

    protected override void OnFrame()
    {
        if (gapCount > 0)
        {
            gapCount -= Time.Delta;
            if (gapCount <= 0)
                TriggerCompanion();
        }

        laughSoundTime += Time.Delta;
    }

    private void TriggerCompanion()
    {
        if (stoneCount == WholeStone)
        {
            stoneSpr.KillTweens();
            stoneSpr.Sprite = stoneSprs[WholeStone];
            stoneSpr.Fade(1, 0.1f);
        }

        // Only the hit sets the next strike going, so the swing must start even if the last one has not quite ended.
        companion.Restart(companionAction2);
        if (companion.Speed > 1 || laughSoundTime <= MinLaughGap)
            return;

        PlaySound(laughClip);
        laughSoundTime = 0;
    }

    private void OnCompanionAttack()
    {
        stoneSpr.Sprite = stoneSprs[--stoneCount];
        if (stoneCount == 0)
        {
            stoneSpr.Fade(0, 0.2f).Delay(0.3f);
            stoneCount = WholeStone;
        }

        player.Play(playerAction2);
        gapCount = IsMultiplied ? gap2 : gap;
    }
}
