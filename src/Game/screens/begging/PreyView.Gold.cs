/*
 * Drops coins into the current scene, sends them to the counter when collected, and shows a gold
 * bag that pays out for an advert. A coin moves between two lists: TakeCoin draws it from golds,
 * it lies or flies in curGolds, and PutAway returns it. OnCollect sets goldCount to zero as the
 * flight starts, before the coins have left curGolds. Dropping and collecting both need curScene,
 * so a scene has to be loaded first.
 */
using static Marrowvale.Game.ScreenUtil;
using static Marrowvale.Game.TamberSdkManager;

namespace Marrowvale.Game;

// The coins in the scene, and the gold bag.
public sealed partial class PreyView
{
    private const int maxGoldNum = 15;

    // A coin's name is its state.
    private const string Lying = "0";
    private const string Flying = "1";

    /// <summary>How far from the camera a collected coin ends its flight.</summary>
    private const float CounterDepth = 12;

    /// <summary>The counter's icon, to which the coins fly.</summary>
    public UiRect gold = null!;

    /// <summary>The spare coins. The first is the pattern of the others and never leaves.</summary>
    public List<SpriteRenderer> golds = [];

    public List<SpriteRenderer> curGolds = [];
    public UiRect goldBagRect = null!;
    public Text bagText = null!;

    /// <summary>Coins dropped and not yet collected.</summary>
    private int goldCount;

    private Routine? bagRoutine;

    public void ClickGoldBag() =>
        Controller.instance.ShowRewardAd(WatchGoldAdComplete, QV_AD_POSTION_TYPE_UNLOCK, QV_AD_POSTION_NAME_BEG_GOLD_BAG);

    private void DropWaitingGold()
    {
        foreach (var coin in curGolds.ToArray())
            PutAway(coin);

        for (var i = 0; i < Math.Min(UserData.onlineGold, maxGoldNum); i++)
            OnGenerateGold();
    }

    private void OnGenerateGold()
    {
        // The test is above 15, so a sixteenth coin still drops. After that a new one is turned
        // away, unless the multiplier runs, when the lying coins are collected to make room.
        if (goldCount > maxGoldNum)
        {
            if (!IsMultiplied)
                return;

            OnCollect();
        }

        var coin = TakeCoin();
        curGolds.Add(coin);
        coin.Object.Name = Lying;
        coin.Object.Active = true;
        coin.Color = Color.White;
        coin.Transform.Position = curScene!.startPos + new Vector3(0, 0, Rng.Range(0, 1.5f));
        coin.Transform.LocalScale = new Vector3(1.2f);
        coin.Transform.MoveX(Rng.Range(0, 12) - 6 + Rng.Range(-0.5f, 0.5f), 0.5f).Ease(Ease.Linear);
        coin.Transform.MoveY(curScene.RestingY, 0.5f).Ease(Ease.InBack);
        goldCount++;
        curScene.OnGold();
    }

    private SpriteRenderer TakeCoin()
    {
        // With only the pattern left a copy is made; PutAway later adds it to golds, so the pool
        // grows as coins are needed.
        if (golds.Count < 2)
            return golds[0].Copy(root);

        var coin = golds[^1];
        golds.RemoveAt(golds.Count - 1);
        return coin;
    }

    private void PutAway(SpriteRenderer coin)
    {
        coin.KillTweens();
        coin.Transform.KillTweens();
        coin.Object.Active = false;
        curGolds.Remove(coin);
        golds.Add(coin);
    }

    private void OnCollect()
    {
        if (isFirst)
        {
            isFirst = false;
            ShowQuitBubble();
        }

        curScene!.OnCollect();
        if (goldCount == 0)
            return;

        UserData.OnCollectGold();
        var camera = Camera.Main;
        // The counter is placed for the UI camera, so its position goes through screen pixels to a
        // point in front of the main camera.
        var pixel = Screens.uiCam.WorldToScreen(gold.Position);
        var counter = camera.ScreenToWorld(pixel, camera.Transform.Position.Z + CounterDepth);
        // Coins in flight stay in curGolds until their fade ends, and the name keeps a second tap
        // from sending them again.
        foreach (var coin in curGolds.Where(coin => coin.Object.Name == Lying))
        {
            coin.Object.Name = Flying;
            coin.Transform.KillTweens();
            coin.Transform.Move(counter, 0.3f);
            coin.Fade(0, 0.1f).Delay(0.3f).OnComplete(() => PutAway(coin));
        }

        goldCount = 0;
        // Flight and fade take 0.4 s, so the counter is refreshed after the coins have vanished,
        // though OnCollectGold was called at once.
        Controller.instance.DelayCall(0.5f, RefreshGold);
    }

    private void WatchForGoldBag(bool isDue)
    {
        if (isDue)
            ShowGoldBag();

        RuntimeDataManager.Instance.onGenerateGoldBag += ShowGoldBag;
    }

    private void ShowGoldBag()
    {
        goldBagRect.Object.Get<Group>().Alpha = 1;
        goldBagRect.Object.Active = true;
        goldBagRect.AnchoredPosition = new Vector2(700, 0);
        goldBagRect.SlideY(-580, 0.3f).Ease(Ease.InBack);
        goldBagRect.SlideX(-140, 0.3f).Ease(Ease.Linear);
        // An earlier bag's timer would otherwise hide this one too soon.
        bagRoutine?.Stop();
        bagRoutine = Controller.instance.DelayCall(Setting.preyGoldBagHideSec, HideGold);
        RuntimeDataManager.Instance.OnShowBag();
        LogAdOffer(QV_AD_POSTION_TYPE_UNLOCK, QV_AD_POSTION_NAME_BEG_GOLD_BAG);
    }

    private void HideGold() => goldBagRect.Object.Get<Group>().Fade(0, 0.2f).OnComplete(() => goldBagRect.Object.Active = false);

    /// <summary>
    /// Ends the advert of the bag and also that of the tap gift's pop-up, which is why it puts away
    /// both.
    /// </summary>
    private void WatchGoldAdComplete()
    {
        UserData.OnWatchGoldAd();
        OnGetGold(Setting.adGold, UserData.gold, GOLD_GET_METHOD_GOLD_BAG);
        Screens.getView.ShowGold(Setting.adGold, null, false);
        RefreshGold();
        goldBagRect.Object.Active = false;
        if (goldPopUp.cg.Object.Active)
            goldPopUp.onShowComplete();
    }
}
