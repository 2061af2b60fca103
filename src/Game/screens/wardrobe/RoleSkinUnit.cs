namespace Marrowvale.Game;

/// <summary>One cell of the wardrobe: the two figures of a skin, and what it still costs.</summary>
public sealed class RoleSkinUnit : Component
{
    private const int LastNormalSkinId = 100;

    public Image girlImg = null!;
    public Image boyImg = null!;
    public SceneObject lockObj = null!;

    /// <summary>The half-price tag.</summary>
    public SceneObject sale = null!;

    public SceneObject adBtn = null!;
    public SceneObject goldBtn = null!;
    public Text goldText = null!;
    public Text adText = null!;
    public UiRect tf = null!;

    /// <summary>The badge of a mystic skin.</summary>
    public Image mi = null!;

    public CsvSkinUnit csvSkinUnit = null!;
    public SkinData? skinData;
    public Action<int>? clickUnlockHandler;
    public Action<int>? clickRoleHandler;

    public int id => csvSkinUnit.ID;

    public int idx => csvSkinUnit.idx;

    public bool IsOwned => skinData is { isUnlock: true };

    public bool IsForAdverts => csvSkinUnit.Ad > 0;

    public int GoldPrice => Discounted(csvSkinUnit.Gold);

    private bool HasHalf => skinData is { unlockCount: > 0 };

    public void ClickUnlock() => clickUnlockHandler?.Invoke(id);

    public void ClickRole()
    {
        if (IsOwned)
            clickRoleHandler?.Invoke(idx);
    }

    public void SetSkin(CsvSkinUnit row)
    {
        csvSkinUnit = row;
        mi.Object.Active = id > LastNormalSkinId;
        girlImg.Sprite = Sprite.Load(CsvSkin.womanTexturePath + row.Res);
        boyImg.Sprite = Sprite.Load(CsvSkin.manTexturePath + row.Res);
        girlImg.SizeToSprite();
        boyImg.SizeToSprite();
    }

    public void SetProgress(SkinData? record)
    {
        skinData = record;
        lockObj.Active = !IsOwned;
        sale.Active = !IsOwned && HasHalf;
        adBtn.Active = !IsOwned && IsForAdverts;
        goldBtn.Active = !IsOwned && !IsForAdverts;
        girlImg.Color = IsOwned || (HasHalf && !IsForAdverts) ? Color.White : Color.Grey;
        boyImg.Color = IsOwned || (HasHalf && IsForAdverts) ? Color.White : Color.Grey;
        goldText.Value = $"{GoldPrice}";
        adText.Value = $"x{Discounted(csvSkinUnit.Ad) - (record?.watchAdCount ?? 0)}";
    }

    public void StopPulse()
    {
        tf.KillTweens();
        tf.LocalScale = Vector3.One;
    }

    private int Discounted(int price) => HasHalf ? (price + 1) / 2 : price;
}
