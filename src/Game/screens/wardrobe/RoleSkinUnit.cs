namespace Marrowvale.Game;

/// <summary>One cell of the wardrobe: the two figures of a skin, and what it still costs.</summary>
public sealed class RoleSkinUnit : Component
{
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
        mi.Object.Active = id > CsvSkin.MysticIdBorder;
        girlImg.ShowSprite(Sprite.Load(CsvSkin.womanTexturePath + row.Res));
        boyImg.ShowSprite(Sprite.Load(CsvSkin.manTexturePath + row.Res));
    }

    /// <summary>Shows what is still to pay for a skin that is not owned.</summary>
    public void ShowPrice()
    {
        lockObj.Active = true;
        sale.Active = HasHalf;
        (adBtn.Active, goldBtn.Active) = (IsForAdverts, !IsForAdverts);
        // The half that a reward gives is the man's, whatever the skin costs, as the reward screen shows it.
        girlImg.Color = Color.Grey;
        boyImg.Color = HasHalf ? Color.White : Color.Grey;
        goldText.Value = $"{UserData.SkinPrice(id)}";
        adText.Value = $"x{UserData.SkinAdNeed(id) - (skinData?.watchAdCount ?? 0)}";
    }

    public void StopPulse()
    {
        tf.KillTweens();
        tf.LocalScale = Vector3.One;
    }
}
