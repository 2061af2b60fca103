namespace Marrowvale.Game;

/// <summary>Makes its owner see-through for some rounds, and shows how many are left.</summary>
public sealed class UnvisualDecoration : Component
{
    private const float CounterScale = 1.5f;

    public GameItemBase owner = null!;

    private SpriteRenderer? countSprd;
    private Material? originMat;
    private Material? fadeMat;

    /// <summary>The round in which the potion is drunk does not count.</summary>
    private bool _isFirst = true;

    private int _count;

    public int count
    {
        get => _count;
        set
        {
            _count = value;
            if (value > 0)
            {
                countSprd?.Sprite = Settings.countNum[value];
                return;
            }

            GameItemBase.Coat(owner.tf, originMat);
            OnWin();
        }
    }

    public void Fade(int times)
    {
        _isFirst = true;
        Veil();
        countSprd ??= owner.AddChild("Count").At(1, 1).Scaled(CounterScale)
            .With(new SpriteRenderer { SortingLayer = SortingLayers.Tip });
        count = times;
    }

    /// <summary>Gives the owner's sprites the see-through material.</summary>
    public void Veil()
    {
        GameItemBase.Coat(owner.tf, fadeMat ??= Settings.unvisualMat.Copy());
        countSprd?.Material = null;
    }

    public void OnRoundEnd()
    {
        if (count == 0)
            return;

        if (_isFirst)
            _isFirst = false;
        else
            count--;
    }

    public void OnWin() => countSprd?.Object.Active = false;

    /// <summary>Makes the owner plain to see at once.</summary>
    public void Lift() => count = 0;

    protected override void OnCreated() => originMat = owner.Object.GetInChildren<SpriteRenderer>().Material;

    /// <summary>The number must not be mirrored with its owner.</summary>
    protected override void OnFrame()
    {
        if (countSprd is { Transform: { Scale.X: < 0 } number })
            number.LocalScale = number.LocalScale with { X = -number.LocalScale.X };
    }
}
