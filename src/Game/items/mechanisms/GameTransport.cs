namespace Marrowvale.Game;

/// <summary>One of a pair of teleporters. The travelling item makes the journey itself; the pair serves once.</summary>
public sealed class GameTransport : GameItemBase
{
    private const float JourneyTime = 1.7f;
    private const float WaveTime = 0.1f;

    public GameTransport? partner;
    public Material? defaultMat;
    public Material waveMat = null!;
    public bool triggered;

    private Tween? matTweener;

    public override void SetBasic()
    {
        base.SetBasic();
        waveMat = waveMat.Copy();
    }

    public override void LocationNoticeHandler(GameItemBase other)
    {
        if (other is GameTransport transport && other != this)
            partner = transport;
    }

    /// <summary>An item departs from here.</summary>
    public void TransEffect(Transform transTf)
    {
        Dress(transTf, waveMat);
        if (matTweener is not { IsPlaying: true })
            matTweener = this.TweenValue(-1, 1, WaveTime, UpdateWave).Ease(Ease.Linear).Loops(Tween.Forever, yoyo: true);
        IsStable = false;
        triggered = true;

        // Among three or more teleporters, the pair that vanishes at the arrival may not include this one.
        Controller.instance.DelayCall(JourneyTime, () => IsStable = true);

        var settings = GlobalController.Instance.settings;
        AudioController.Instance.Play(Object.Name == "Tube" ? settings.tube : settings.transport);
    }

    /// <summary>An item has arrived here.</summary>
    public void TransToNormal(Transform transTf)
    {
        Dress(transTf, defaultMat);
        Disappear();
        partner?.Disappear();
        triggered = true;
    }

    private void UpdateWave(float waveVal) => waveMat.Set("_Amount", waveVal);

    private void Disappear()
    {
        matTweener?.Kill();
        Controller.instance.Remove(this);
        ColorUtil.doFadeWithChildrenSpr(tf.Children[0], 0, time: 0.3f, delay: 0, () => Object.Active = false);
    }

    private static void Dress(Transform item, Material? material)
    {
        foreach (var sprite in item.Object.AllInChildren<SpriteRenderer>(includeHidden: true))
            sprite.Material = material;
    }
}
