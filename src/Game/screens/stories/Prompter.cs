namespace Marrowvale.Game;

/// <summary>Beside a story's animator: passes its cues on to the puppets, and keeps all that moves to its pace.</summary>
public sealed class Prompter : Component
{
    public Animator story = null!;
    public Animator[] followers = [];
    public (Drama Puppet, string State)[] cues = [];

    /// <summary>Called by the story's events.</summary>
    public void Prompt(int cue) => cues[cue].Puppet.playAnimator(cues[cue].State);

    protected override void OnFrame()
    {
        foreach (var follower in followers)
            follower.Speed = story.Speed;
    }
}
