namespace Marrowvale.Game.Templates;

/// <summary>Builds the sound player, which the boot scene makes once for the whole run.</summary>
public static class SoundPlayer
{
    public static AudioController Build()
    {
        var root = new SceneObject("AudioController") { SurvivesSceneLoad = true }.Transform;
        return root.With(new AudioController
        {
            bgMusic = root.AddChild("Music").With(new AudioSource { Loop = true }),
            backUpBgMusic = root.AddChild("BackUpMusic").With(new AudioSource { Loop = true }),
            audioPrefab = root.AddChild("Effect").Hidden().With(new AudioSource()),
        });
    }
}
