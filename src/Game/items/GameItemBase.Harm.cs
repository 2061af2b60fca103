namespace Marrowvale.Game;

// What can hurt an item, and the ways in which it leaves the picture.
public partial class GameItemBase
{
    /// <summary>How long a used-up thing takes to fade, in seconds.</summary>
    protected const float QuickFade = 0.3f;

    private const float DissolveTime = 1;
    private const string DissolveAmount = "_Amount";

    public virtual void OnHurtByOthers(GameItemBase killer)
    {
        _updateHandler.Clear();
        SetStable(true);
    }

    public void CheckLazer(GameLazer lazer)
    {
        foreach (var cell in lazer.loc)
        {
            if (cell != (x, y))
                continue;
            OnHurtByOthers(lazer);
            return;
        }
    }

    public void CheckArrow(GameArrow arrow)
    {
        if (arrow.CheckHit(this))
            OnHurtByOthers(arrow);
    }

    public void CheckBullet(GameFireBase firebase)
    {
        if (firebase.CheckHit(this))
            OnHurtByOthers(firebase);
    }

    public void CheckPoison(GamePoison posion)
    {
        if (posion.CheckHit(this))
            OnHurtByOthers(posion);
    }

    public void CheckGirlDog(GameDogGirl dogGirl)
    {
        if (!dogGirl.CheckHit(this))
            return;
        OnHurtByOthers(dogGirl);
        dogGirl.OnTaken(false, null);
    }

    /// <summary>Burns the sprites of a part, or of the whole item, away and then hides it.</summary>
    public void Dissolve(Transform? targetTf = null)
    {
        var target = targetTf ?? tf;
        var material = Settings.dissolveMat.Copy().Set(DissolveAmount, 0);
        foreach (var sprite in target.Object.AllInChildren<SpriteRenderer>(includeHidden: true))
            sprite.Material = material;

        this.TweenValue(0, 1, DissolveTime, amount => material.Set(DissolveAmount, amount))
            .Ease(Ease.InQuad)
            .OnComplete(() => target.Object.Active = false);
    }

    protected void FadeOut(float time, float delay = 0, Action? onComplete = null) =>
        ColorUtil.doFadeWithChildrenSpr(tf, 0, time, delay, onComplete);

    protected void Hide() => Object.Active = false;
}
