namespace Marrowvale.Game;

/// <summary>One of a pair of teleporters. The travelling item makes the journey itself; the pair serves once.</summary>
public sealed class GameTransport : GameItemBase
{
    private const float WaveTime = 0.1f;

    public GameTransport? partner;
    public Material? defaultMat;
    public Material waveMat = null!;

    private Tween? matTweener;

    public override void SetBasic()
    {
        base.SetBasic();
        waveMat = waveMat.Copy();
    }

    /// <summary>
    /// Finds its partner before the first notices, so that what is stored on the first of the pair sets off at once as well.
    /// Among three or more it is the last other one in board order, as the notices make it.
    /// </summary>
    public override void Init(MapData mapData) =>
        partner = mapData.gameItemList.OfType<GameTransport>().LastOrDefault(other => other != this);

    public override void LocationNoticeHandler(GameItemBase other)
    {
        if (other is GameTransport transport && other != this)
            partner = transport;
    }

    /// <summary>An item departs from here.</summary>
    public void TransEffect(Transform transTf)
    {
        Coat(transTf, waveMat);
        if (matTweener is not { IsPlaying: true })
            matTweener = this.TweenValue(-1, 1, WaveTime, UpdateWave).Ease(Ease.Linear).Loops(Tween.Forever, yoyo: true);
        IsStable = false;
        PlaySound(Object.Name == "Tube" ? Settings.tube : Settings.transport);
    }

    /// <summary>An item has arrived here.</summary>
    public void TransToNormal(Transform transTf)
    {
        Coat(transTf, defaultMat);
        Disappear();
        partner?.Disappear();
    }

    private void UpdateWave(float waveVal) => waveMat.Set(ShaderAmount, waveVal);

    private void Disappear()
    {
        matTweener?.Kill();
        Level.Remove(this);
        ColorUtil.doFadeWithChildrenSpr(tf.Children[0], 0, QuickFade, delay: 0, Hide);
    }
}
