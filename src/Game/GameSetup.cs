using Marrowvale.Game.Templates;

namespace Marrowvale.Game;

/// <summary>What any host does to start Marrowvale.</summary>
public static class GameSetup
{
    public const string BootScene = "Boot";

    public static void Start()
    {
        LocalPlatform.Install(GlobalController.ObjectName);
        Catalogue.Register();
        Scenes.Load(BootScene);
    }
}
