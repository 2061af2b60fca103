namespace Marrowvale.Game;

// Skins: bought with gold, collected in two halves, or earned by watching adverts.
public sealed partial class UserDataController
{
    /// <summary>The first mystic groups open chapters, so their skins are never given by chance.</summary>
    private const int ChapterKeyGroups = 4;

    private const int NoSkin = -1;

    public SkinData? GetSkinRecord(int skinId) => _dataOnDisk.skins.Find(skin => skin.skinId == skinId);

    public bool OwnsSkin(int skinId) => GetSkinRecord(skinId) is { isUnlock: true };

    /// <summary>In gold; owning a half halves it.</summary>
    public int SkinPrice(int skinId) => HalvedIfBegun(skinId, Skins.GetUnitById(skinId).Gold);

    /// <summary>The adverts that unlock the skin; owning a half halves them.</summary>
    public int SkinAdNeed(int skinId) => HalvedIfBegun(skinId, Skins.GetUnitById(skinId).Ad);

    public void OnBuySkin(int skinId)
    {
        var price = SkinPrice(skinId);
        if (gold < price)
            return;

        _dataOnDisk.gold -= price;
        Unlock(Touch(skinId));
        Preferences.SetInt(CACHE_RED_DOT_MYSTIC, 1);
        TamberSdkManager.OnBuySkin(price, skinId, gold);
        SaveToDisk();
    }

    public SkinData OnGetHalfSkin(int skinId)
    {
        var skin = Touch(skinId);
        if (++skin.unlockCount >= 2)
        {
            Preferences.SetInt(CACHE_RED_DOT_MYSTIC, 1);
            Unlock(skin);
        }
        if (SkinAdNeed(skinId) is >= 1 and var need && skin.watchAdCount >= need)
            Unlock(skin);

        SaveToDisk();
        Preferences.SetInt(CACHE_RED_DOT_SKIN, 1);
        return skin;
    }

    public SkinData OnWatchSkinAd(int skinId)
    {
        var skin = Touch(skinId);
        if (++skin.watchAdCount >= SkinAdNeed(skinId))
            Unlock(skin);
        SaveToDisk();
        return skin;
    }

    public void OnUnlockSkin(int id) =>
        Achieve(id <= CsvSkin.MysticIdBorder ? AchievementType.UnlockNormalSkin : AchievementType.UnlockMysticSkin);

    /// <summary>The gold still missing for the skin that leads to the next chapter; -1 when that needs none.</summary>
    public int GoldToBuyNextSkin() => Levels.GetUnitBySceneAndLevel(CurSceneId + 1, 1) is { UnlockCondition: > 0 } next
        ? SkinPrice(MysticSkinId(next.UnlockCondition)) - gold
        : -1;

    /// <summary>The first normal skin that is untouched or, with <paramref name="allowComplete"/>, not yet owned.</summary>
    public int GetNormalSkinId(bool allowComplete) => Skins.units.Select(unit => unit.ID)
        .TakeWhile(id => id <= CsvSkin.MysticIdBorder)
        .FirstOrDefault(id => allowComplete ? !OwnsSkin(id) : IsUntouched(id), NoSkin);

    public int GetLockedMysticId() => Mystics.units2.Skip(ChapterKeyGroups)
        .Select(group => group[0].SkinId)
        .FirstOrDefault(IsUntouched, NoSkin);

    public int GetRandomSkin()
    {
        var choices = Skins.Count - _dataOnDisk.skins.Count - ChapterKeyGroups;
        if (choices < 1)
            return NoSkin;

        return Skins.units.Where(unit => IsUntouched(unit.ID) && unit.MysticLevel is null or { idx: >= ChapterKeyGroups })
            .ElementAtOrDefault(Rng.Range(0, choices))?.ID ?? NoSkin;
    }

    public bool SkinUnlockable() => Skins.units.Skip(1).Any(unit => unit.Gold < gold) || _dataOnDisk.skins.Exists(skin =>
        skin is { isUnlock: false, unlockCount: not 0 } && SkinAdNeed(skin.skinId) <= 0 && SkinPrice(skin.skinId) < gold);

    private bool IsUntouched(int skinId) => GetSkinRecord(skinId) is null;

    private int HalvedIfBegun(int skinId, int cost) => GetSkinRecord(skinId) is { unlockCount: > 0 } ? (cost + 1) / 2 : cost;

    private SkinData Touch(int skinId)
    {
        if (IsUntouched(skinId))
            _dataOnDisk.skins.Add(new SkinData { skinId = skinId });
        return GetSkinRecord(skinId)!;
    }

    private void Unlock(SkinData skin)
    {
        skin.isUnlock = true;
        OnUnlockSkin(skin.skinId);
    }

    /// <summary>Gives half of a skin as a reward; null when there was no skin to choose.</summary>
    private RewardData? HalfOf(int skinId) => skinId < 1 ? null : new RewardData(RewardType.Skin, OnGetHalfSkin(skinId).skinId);
}
