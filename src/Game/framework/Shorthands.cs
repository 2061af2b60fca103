namespace Marrowvale.Game;

/// <summary>Short names for what nearly every class needs. The project file makes them known everywhere.</summary>
public static class Shorthands
{
    public static GlobalController Global => GlobalController.Instance;
    public static UserDataController UserData => Global.userDataController;
    public static Setting Settings => Global.settings;

    public static string Doc(string key) => DataManager.Instance.GetDoc(key);

    /// <summary>The text of a key, with a value in its placeholder.</summary>
    public static string Doc(string key, object value) => TextUtil.toRichText(Doc(key), $"{value}");

    public static void PlaySound(AudioClip clip) => AudioController.Instance.Play(clip);

    /// <summary>Unless the player has switched it off.</summary>
    public static void Vibrate()
    {
        if (AudioController.Instance.shockOn > 0)
            CommonUtil.VibrateNormal();
    }
}
