/*
 * Answers coins and taps alike with a bow, and reports bows to the achievements no more often than
 * MinBegGap allows, while the trains run from Show to Close.
 */
namespace Marrowvale.Game;

/// <summary>The hero bows for every coin and every tap, while trains go by.</summary>
public sealed class PreySceneBeg : PreySceneBase
{
    private const string Bow = "Man_qtketou";
    private const float MinBegGap = 2;

    public Animator trainAni = null!;
    public Animator playerAni = null!;
    public AnimatorCustomPlay trainCustomPlay = null!;
    public Text floorText = null!;

    private double lastBegTime = double.NegativeInfinity;

    public override void Show()
    {
        base.Show();
        trainCustomPlay.StartPlay();
        floorText.Value = Doc("text74");
        playerAni.Play("Man_qt1");
        lastBegTime = double.NegativeInfinity;
    }

    public override void Close() => trainCustomPlay.EndPlay();

    public override void OnGold()
    {
        if (playerAni.CurrentState == Bow)
            return;

        // The gap runs from the last counted bow: after one at 10 s, a bow at 11.5 s is not
        // counted and one at 12.5 s is. Negative infinity lets the first bow after Show count.
        if (Time.Now - lastBegTime > MinBegGap)
        {
            lastBegTime = Time.Now;
            AchievementModule.Instance.OnCompleteAchievement(AchievementType.BegTime, 0, true, null);
        }

        playerAni.Play(Bow);
    }

    public override void OnCollect() => OnGold();
}
