namespace Marrowvale.Game;

/// <summary>The start-up object: it loads what the game needs, enters the level scene, and lives for the whole run.</summary>
public sealed class GlobalController : Component
{
    /// <summary>The name by which the platform addresses the register callback.</summary>
    public const string ObjectName = "GlobalController";

    private const int LanguageInUse = 1;

    public Setting settings = null!;
    public UserDataController userDataController = null!;
    public CsvLevel csvLevel = null!;
    public CsvSkin csvSkin = null!;
    public CsvMystic csvMystic = null!;
    public CsvSkill csvSkill = null!;
    public CsvAchievement csvAchievement = null!;
    public DeviceInfo? deviceInfo;

    /// <summary>The developer panel's advert switch; <see cref="showAd"/> takes no notice of it.</summary>
    public bool _showAd = true;

    private bool hasReported;

    public static GlobalController Instance { get; private set; } = null!;

    public bool hasInit { get; private set; }
    public int lanIdx { get; private set; }

    /// <summary>Adverts are always allowed.</summary>
    public bool showAd
    {
        get => true;
        set => _showAd = value;
    }

    public void setLan(int lanIdx)
    {
        this.lanIdx = lanIdx;
        DataManager.Instance.doc = DataManager.Instance.GetData(settings.languages[lanIdx].docPath);
        settings.curLan = settings.languages[lanIdx];
    }

    /// <summary>Called by name from the platform, before or after start-up, with the device's identifiers.</summary>
    public void getRegisterInfo(string json)
    {
        Log.Write("getRegisterInfo" + json);
        deviceInfo = Json.Read<DeviceInfo>(json) ?? new DeviceInfo();
        if (hasInit)
            ReportStart(deviceInfo.deviceID);
    }

    public void OnAdStart()
    {
        AudioController.Instance.OnPlayAd();
        Time.Scale = 0;
    }

    public void OnAdClose()
    {
        AudioController.Instance.OnPlayAdComplete();
        Time.Scale = 1;
    }

    public IEnumerator<Wait> LoadScene()
    {
        yield return Wait.Seconds(3);
        Scenes.Load(Controller.SceneName);
    }

    protected override void OnCreated()
    {
        Instance = this;
        Object.SurvivesSceneLoad = true;
    }

    protected override void OnStarted()
    {
        Init();
        Scenes.Load(Controller.SceneName);
    }

    protected override void OnFrame() => TimerManager.instance.Update();

    private void Init()
    {
        setLan(LanguageInUse);
        LoadTables();
        userDataController.Init();
        AchievementModule.Instance.Init();
        AdManager.Instance.Init();
        RuntimeDataManager.Instance.Init();

        hasInit = true;
        if (deviceInfo is not null)
            ReportStart(deviceInfo.installID);
    }

    private void LoadTables()
    {
        var data = DataManager.Instance;
        csvLevel = data.LoadCsvData<CsvLevel>(CsvLevel.fileName);

        // The mystic table links each group to its skin while it loads.
        CsvMystic.csvSkin = csvSkin = data.LoadCsvData<CsvSkin>(CsvSkin.fileName);
        csvMystic = data.LoadCsvData<CsvMystic>(CsvMystic.fileName);
        csvSkill = data.LoadCsvData<CsvSkill>(CsvSkill.fileName);
        csvAchievement = data.LoadCsvData<CsvAchievement>(CsvAchievement.fileName);
    }

    private void ReportStart(string? userId)
    {
        if (hasReported)
            return;

        hasReported = true;
        var firstStart = userDataController.RigistDay();
        TamberSdkManager.OnInit(userId, (Clock.Now - firstStart).Days + 1, userDataController.WatchAdCount());
    }
}

/// <summary>The identifiers that the register callback brings; the field names are its JSON keys.</summary>
public sealed class DeviceInfo
{
    public string? ssID;
    public string? deviceID;
    public string? installID;
}
