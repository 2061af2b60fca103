/*
 * Checks the services that stand between the game and its platform: network state, clock, store,
 * cloud storage and the SDK object. Callbacks add their answers to replies, so one list shows both
 * which of them ran and in what order. Store and cloud answers arrive on a later frame, so those
 * tests step the game before they read the list.
 */
namespace Marrowvale.Tests;

public sealed class BridgeTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();
    private readonly List<string> replies = [];

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true, NetworkReachability.ViaLocalAreaNetwork)]
    [InlineData(false, NetworkReachability.NotReachable)]
    public void TheNetworkIsWhatThePlatformSays(bool hasNetwork, NetworkReachability type)
    {
        game.Platform.HasNetwork = hasNetwork;

        Assert.Equal((hasNetwork, type), (NetworkUtils.IsNetWorkAvailable(), NetworkUtils.GetNetWorkType()));
    }

    [Fact]
    public void TheAnchoredClockGivesDaysAndCoolDowns()
    {
        var (clock, evening) = (NetworkTime.instance, new DateTime(2025, 3, 31, 23, 0, 0));
        game.Clock.Now = evening;
        clock.InitTime();
        game.Clock.Now = evening.AddSeconds(30);

        // Thirty seconds have passed since the anchor. A cool-down of 10 s gives 10 - 30 = -20, so
        // overdue ones are negative, and 30.9 - 30 = 0.9 is cut to 0.
        Assert.Equal((-20, 0), (clock.GetCdRemained(evening, 10), clock.GetCdRemained(evening, 30.9f)));
        Assert.Equal(new DateTime(2025, 4, 1), clock.GetDay(1));
    }

    [Fact]
    public void TheLocalStoreAnswersAPriceQueryAndNeverSells()
    {
        IAP.InitTransactionFinishCallback(id => replies.Add("bought " + id));
        // Parsing the reply and printing it again shows that the quotes in the product's name
        // survive the round trip.
        IAP.InitQueryFinishCallback(json => replies.Add($"{IAP.ProductInfo.JsonToObj(json)}"));
        IAP.Buy("hat");
        IAP.RestorePurchases();
        IAP.QueryPrice("a \"hat\"");
        game.Run(1);

        // The price reply is the sole entry, so neither Buy nor RestorePurchases reached the
        // transaction callback.
        Assert.Equal(["""{"ItemID":"a \"hat\"","Price":0,"PriceString":""}"""], replies);
        Assert.Single(World.All<IAP>());
        Assert.Null(IAP.ProductInfo.JsonToObj("not JSON"));
    }

    [Fact]
    public void AStoreReplyReachesTheNewestCallbackAFrameLater()
    {
        IAP.InitTransactionFinishCallback(_ => replies.Add("old"));
        // The message is sent while the old callback is registered but delivered on the next
        // frame, so the callback set in between receives it.
        World.Find("TollmarshIAPMessenger")!.Send("CB_TransactionFinish", "hat");
        IAP.InitTransactionFinishCallback(replies.Add);
        Assert.Empty(replies);

        game.Step();
        Assert.Equal(["hat"], replies);
    }

    [Fact]
    public void CloudRequestsAreRefusedAFrameLaterToTheCallbackThatAsked()
    {
        var cloud = DunlinStorage.instance;
        cloud.Upload("cloud", "local", replies.Add);
        cloud.CheckStatus("cloud", replies.Add);
        cloud.DunlinRequest("heard by nobody");
        (cloud.UploadCallback, cloud.requestCallback) = (null, replies.Add);
        cloud.DunlinRequest("cloud");
        Assert.Empty(replies);

        game.Step();
        Assert.Equal(["false", "-1", "null"], replies);
    }

    [Fact]
    public void TheFirstServiceObjectLogsScoresAndNotesTheRating()
    {
        var services = new SceneObject("Services").Add<SDKManager>();
        // A second SDKManager must not take over Instance from the first.
        new SceneObject("Later").Add<SDKManager>();
        services.AchieveLevel(7);
        services.ShowRate();

        Assert.Same(services, SDKManager.Instance);
        Assert.Equal(("GA:AchieveLevel7", 1), (game.LogLines[^1], Preferences.GetInt("cacheAppstoreRate")));
    }
}
