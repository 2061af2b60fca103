namespace Marrowvale.Game;

// What can hurt an item, and the ways in which it leaves the picture.
public partial class GameItemBase
{
    /// <summary>How long a used-up thing takes to fade, in seconds.</summary>
    protected const float QuickFade = 0.3f;

    /// <summary>The value that drives the dissolve and wave shaders.</summary>
    protected const string ShaderAmount = "_Amount";

    private const float DissolveTime = 1;

    public virtual void OnHurtByOthers(GameItemBase killer)
    {
        _updateHandler.Clear();
        SetStable(true);
    }

    public void CheckLazer(GameLazer lazer)
    {
        if (lazer.loc.Contains((x, y)))
            OnHurtByOthers(lazer);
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
        dogGirl.TakeHero();
    }

    /// <summary>Gives every sprite of a part, hidden ones too, a material; null is their ordinary look.</summary>
    public static void Coat(Transform part, Material? material)
    {
        foreach (var sprite in part.Object.AllInChildren<SpriteRenderer>(includeHidden: true))
            sprite.Material = material;
    }

    /// <summary>Burns the sprites of a part, or of the whole item, away and then hides it.</summary>
    public Tween Dissolve(Transform? targetTf = null)
    {
        var target = targetTf ?? tf;
        var material = Settings.dissolveMat.Copy().Set(ShaderAmount, 0);
        Coat(target, material);
        return this.TweenValue(0, 1, DissolveTime, amount => material.Set(ShaderAmount, amount))
            .Ease(Ease.InQuad)
            .OnComplete(() => target.Object.Active = false);
    }

    /// <summary>Whether the event is the blast of a bomb on this item's cell.</summary>
    protected bool IsBlownUp(GameItemEvent e, object? d) =>
        e == GameItemEvent.CountBombExplode && d is GameItemBase bomb && IsOnCellOf(bomb);

    /// <summary>Something that was in the way is gone, and those in its row decide again.</summary>
    protected Tween Crumble()
    {
        var dissolving = Dissolve();
        Level.Remove(this);
        Announce(GameItemEvent.StoneBroke, this);
        return dissolving;
    }

    protected void FadeOut(float time, float delay = 0, Action? onComplete = null) =>
        ColorUtil.doFadeWithChildrenSpr(tf, 0, time, delay, onComplete);

    protected void Hide() => Object.Active = false;
}
