/*
 * Calls the Register method of each scene and template set in turn, so that their entries can be
 * found by path. A new set needs its own call in this list, and to be registered before something
 * looks its entries up.
 */
namespace Marrowvale.Game.Templates;

/// <summary>Registers every scene and template under its resource path.</summary>
public static class Catalogue
{
    public static void Register()
    {
        BootScene.Register();
        GameScene.Register();
        LoadingScene.Register();
        PathFinderScene.Register();
        EditorScene.Register();
        SkinSets.Register();
        BeamItems.Register();
        ChannelItems.Register();
        FigureItems.Register();
        HazardItems.Register();
        MechanismItems.Register();
        PickUpItems.Register();
        PoolItems.Register();
        PuzzleItems.Register();
        TrapItems.Register();
        StoryTemplates.Register();
        ThemeTemplates.Register();
        BeggingActs.Register();
    }
}
