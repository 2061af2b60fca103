/*
 * Covers the wardrobe, where skins are bought with gold or adverts in two halves, the man first
 * and then the woman, and put on by pressing their picture. Open starts a game whose save holds
 * one begun skin and enters the wardrobe; Cell finds the cell of a skin, and Wears compares a
 * figure's sprites with it. Purchases are checked in the save on disk as well as on the cell,
 * since both must agree.
 */
using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

public sealed class WardrobeTests
{
    /// <summary>
    /// Both skins must match the small campaign's table: the first is sold for gold, the second for
    /// adverts.
    /// </summary>
    private const int GoldSkin = 2;
    private const int AdvertSkin = 5;

    private static RoleSkinView View => Ui.skinView;

    [Fact]
    public void SixEverydaySkinsAndOneForEachMysticGroup()
    {
        using var game = TestGame.Bare(options: new());
        var skins = Global.csvSkin.units;
        var everyday = skins.Where(skin => skin.ID <= CsvSkin.MysticIdBorder).ToList();
        var mystic = skins.Except(everyday).ToList();

        Assert.Equal([1, 2, 3, 4, 5, 6], everyday.Select(skin => skin.ID));
        Assert.Equal((true, true), (everyday.Any(skin => skin.Ad > 0), everyday.Any(skin => skin.Gold > 0)));
        // The order matters too: the skins above the border must follow the order of the groups
        // they belong to.
        Assert.Equal(Global.csvMystic.units2.Select(rows => rows[0].SkinId), mystic.Select(skin => skin.ID));
        Assert.Equal([101, 102, 103, 104, 105, 106], mystic.Select(skin => skin.ID));
        Assert.Equal([false, false, false, false, true, true], mystic.Select(skin => skin.Ad > 0));
    }

    [Fact]
    public void AHalfOwnedSkinIsBoughtForHalfAndWornOnTheBoard()
    {
        using var game = Open(new SkinData { skinId = GoldSkin, unlockCount = 1 });
        var cell = Cell(GoldSkin);
        // The purse holds exactly half the full price, so the purchase must bring the gold to 0.
        var price = game.Save.gold = cell.csvSkinUnit.Gold / 2;
        Assert.Equal(($"{price}", true), (cell.goldText.Value, cell.sale.Active));
        Assert.Equal((Color.Grey, Color.White), (cell.girlImg.Color, cell.boyImg.Color));

        // Pressing the picture of a skin that is only half owned must not put it on.
        game.Use(cell.boyImg);
        Assert.Equal(0, Preferences.GetInt(UserDataController.CACHE_ROLE_IDX));

        game.Use(cell.goldText);
        game.Collect();
        Assert.Equal((0, false, false), (game.OnDisk.gold, cell.lockObj.Active, cell.goldBtn.Active));

        // Another skin is worn first, so that the next press has a real change to show.
        game.Use(Cell(1).boyImg);
        Assert.True(Wears(View.boy, 1));
        game.Use(cell.boyImg);
        Assert.Equal(Doc("Skin2"), View.titleText.Value);
        Assert.Equal(cell.tf.ScreenCenter.X, View.checkTf.ScreenCenter.X, 1f);

        game.Use(View.backRect);
        game.Run(1);
        Assert.False(View.Object.Active);
        Assert.True(Wears(World.Find<GameMe>()!.Transform, GoldSkin));
    }

    [Fact]
    public void AnAdvertSkinCountsOnlyAdvertsThatWereWatched()
    {
        using var game = Open(new SkinData { skinId = AdvertSkin, unlockCount = 1 });
        var cell = Cell(AdvertSkin);
        Assert.Equal(("x2", Color.Grey, Color.White), (cell.adText.Value, cell.girlImg.Color, cell.boyImg.Color));

        // With one half owned, two adverts are left. The skipped one changes nothing, the first
        // watched one leaves x1, and the last completes the skin while the label keeps its x1.
        foreach (var (skip, left) in new[] { (true, "x2"), (false, "x1"), (false, "x1") })
        {
            Assert.False(cell.IsOwned);
            game.AwaitAdverts();
            game.Use(cell.adText);
            game.WatchAdvert(skip);
            Assert.Equal(left, cell.adText.Value);
        }

        Assert.True(game.User.OwnsSkin(AdvertSkin) && Ui.getView.Object.Active);
    }

    [Theory]
    [InlineData(GoldSkin, 0)]
    [InlineData(GoldSkin, 1)]
    [InlineData(GoldSkin, 2)]
    [InlineData(AdvertSkin, 0)]
    [InlineData(AdvertSkin, 1)]
    [InlineData(AdvertSkin, 2)]
    public void ACellLightsTheHalvesThatTheRewardShowed(int skinId, int halves)
    {
        using var game = Open(new SkinData { skinId = skinId, unlockCount = halves, isUnlock = halves == 2 });
        // No half lights nobody, one half lights the man, and two light both.
        var lit = (man: halves >= 1 ? Color.White : Color.Grey, woman: halves == 2 ? Color.White : Color.Grey);
        Assert.Equal(lit, (Cell(skinId).boyImg.Color, Cell(skinId).girlImg.Color));

        game.Use(View.backRect);
        // Without a half there is nothing to award, so the reward screen is opened as an offer
        // instead.
        if (halves == 0)
            Ui.getView.ShowSkinOffer(skinId);
        else
            Ui.getView.ShowSkin(skinId, halves == 2, false, null);
        game.Run(1);
        Assert.Equal(lit, (Ui.getView.boy.Color, Ui.getView.girl.Color));
    }

    [Fact]
    public void AShortfallThatIsDeclinedLeadsToBegging()
    {
        using var game = Open(new SkinData { skinId = AdvertSkin });
        // One coin too few is enough to bring up the shortfall popup.
        game.Save.gold = game.User.SkinPrice(GoldSkin) - 1;
        game.Use(Cell(GoldSkin).goldText);
        Assert.Equal(Doc("text3", 1), View.goldPopUp.proText.Value);

        game.Use(View.goldPopUp.cancleText!);
        game.Use(Ui.popUpBox.okBtn);
        game.Run(1.5f);
        Assert.Equal((false, true, false), (View.Object.Active, Ui.preyView.Object.Active, game.User.OwnsSkin(GoldSkin)));
    }

    [Fact]
    public void TheOwnAdvertButtonGivesGoldAndBuysNothing()
    {
        using var game = Open(new SkinData { skinId = AdvertSkin });
        game.Use(View.adGoldText);
        game.WatchAdvert();
        // The skins stay at two, the one from the start and the begun one, so the advert's gold
        // was not spent on either.
        Assert.Equal((Setting.adGold, "800", 2), (game.OnDisk.gold, View.goldText.Value, game.OnDisk.skins.Count));
    }

    [Fact]
    public void ReopeningWhileItClosesLeavesItOpen()
    {
        using var game = Open(new SkinData { skinId = AdvertSkin });
        game.Use(View.backRect);
        // The wardrobe is asked for again while it is still closing, and the end of that closing
        // must not hide it.
        Ui.OnClickSkin();
        game.Run(1);
        Assert.True(IsReachable(View.backRect));
    }

    private static TestGame Open(SkinData begun)
    {
        var game = Home(2, 1, save => (save.skins, save.mysticDatas) = ([.. save.skins, begun], [new(1, 1)]));
        game.Use(Ui.skinBtnText);
        return game;
    }

    /// <summary>
    /// Single makes a missing or doubled cell fail here rather than in a later check.
    /// </summary>
    private static RoleSkinUnit Cell(int skinId) => View.skinUnits.Single(unit => unit.id == skinId);

    /// <summary>
    /// The head alone identifies the skin, so the same test works for the wardrobe's figure and the
    /// one on the board.
    /// </summary>
    private static bool Wears(Transform man, int skinId) => man.Object.AllInChildren<SpriteRenderer>()
        .Any(part => part.Sprite == Sprite.Load($"Role/Sprites/Man/Sprites{skinId}#head"));
}
