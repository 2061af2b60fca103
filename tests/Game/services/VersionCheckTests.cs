/*
 * Checks the start-up version check against a small HTTP server on the local machine. The
 * constructor starts the server, points VersionManager at it and sets the local version to 7. A
 * test then calls CheckRight, and Answer serves the one request and runs the game until the check
 * has finished. The outcome is read from updateUrl and isAllowed: an empty link goes with
 * permission, and a failed check leaves the local link.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Marrowvale.Tests;

public sealed class VersionCheckTests : IDisposable
{
    private const string LocalLink = "url";

    /// <summary>
    /// Field initialisers run from top to bottom, so the game exists before the manager's scene
    /// object is made.
    /// </summary>
    private readonly TestGame game = TestGame.Bare();
    private readonly TcpListener server = new(IPAddress.Loopback, 0);
    private readonly VersionManager manager = new SceneObject("Version").Add<VersionManager>();
    private bool isAllowed;

    public VersionCheckTests()
    {
        // Port 0 lets the system pick a free port. The server must start before the URL is built,
        // since LocalEndpoint shows the real port only then.
        server.Start();
        VersionManager.URL = $"http://{server.LocalEndpoint}/qozadconfig.json";
        VersionManager.versionCode = IOHelper.RijndaelEncrypt("7");
        manager.allowHandler = () => isAllowed = true;
    }

    public void Dispose()
    {
        server.Dispose();
        game.Dispose();
    }

    [Theory]
    [InlineData(200, "{'platforms':[{'platformName':'haoyou','url':'new','version':7}]}", "")]
    [InlineData(200, "{'platforms':[{'platformName':'haoyou','url':'new','version':8},{'platformName':'haoyou'}]}", "new")]
    [InlineData(404, "{'platforms':[{'platformName':'haoyou','url':'new','version':7}]}", LocalLink)]
    [InlineData(200, "{'platforms':[null,{'platformName':'tap','url':'new','version':1}]}", LocalLink)]
    [InlineData(200, "{}", LocalLink)]
    [InlineData(200, "<html>", LocalLink)]
    public void OnlyARecordThatIsNoNewerAllowsPlay(int status, string body, string link)
    {
        // The time goes into the request's query, month first and escaped, so a fixed clock makes
        // the request line predictable.
        game.Clock.Now = new DateTime(2025, 3, 10, 12, 0, 0);
        manager.CheckRight();
        var request = Answer(status, body.Replace('\'', '"'));

        Assert.Equal("GET /qozadconfig.json?03%2F10%2F2025%2012%3A00%3A00 HTTP/1.1", request);
        Assert.Equal((link, link == ""), (manager.updateUrl, isAllowed));
        // Makes sure that the local link came from the answer itself and not from the time limit.
        Assert.DoesNotContain(game.LogLines, line => line.Contains("in time"));
    }

    [Fact]
    public void AVersionCodeThatIsNoNumberCountsAsOutOfDate()
    {
        // The server offers version 0, lower than any real one, so the refusal can come only from
        // the unreadable local code.
        VersionManager.versionCode = IOHelper.RijndaelEncrypt("seven");
        manager.CheckRight();
        Answer(200, """{"platforms":[{"platformName":"haoyou","url":"new","version":0}]}""");

        Assert.Equal(("new", false), (manager.updateUrl, isAllowed));
    }

    [Fact]
    public void ASilentServerIsGivenFiveSeconds()
    {
        // The listener takes the connection but nobody answers it, so the game's own limit has to
        // end the check, between 4.9 and 5.1 s.
        manager.CheckRight();
        game.Run(4.9f);
        Assert.False(manager.HasChecked);

        game.Run(0.2f);
        Assert.Equal((true, LocalLink, false), (manager.HasChecked, manager.updateUrl, isAllowed));
    }

    [Fact]
    public void NoAddressIsAFailedFetch()
    {
        VersionManager.URL = "";
        manager.CheckRight();
        game.Step();

        Assert.Equal((true, LocalLink), (manager.HasChecked, manager.updateUrl));
    }

    /// <summary>Serves one request, waits for the check to finish, and returns the request's first line.</summary>
    private string? Answer(int status, string body)
    {
        // Waits in real time without stepping the game, so CheckRight must send the request by
        // itself. Polling first keeps AcceptTcpClient from blocking forever if none comes.
        Assert.True(server.Server.Poll(TimeSpan.FromSeconds(30), SelectMode.SelectRead), "No request came");
        using var client = server.AcceptTcpClient();
        using var reader = new StreamReader(client.GetStream());
        var request = reader.ReadLine();
        // Content-Length counts bytes while body.Length counts characters. They agree as long as
        // the bodies are plain ASCII.
        client.Client.Send(Encoding.UTF8.GetBytes($"HTTP/1.1 {status} X\r\nContent-Length: {body.Length}\r\n\r\n{body}"));

        // Game time runs far faster than the client's thread.
        game.RunUntil(() =>
        {
            Thread.Sleep(20);
            return manager.HasChecked;
        });
        return request;
    }
}
