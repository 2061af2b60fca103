/*
 * Relays animation events to other objects: the event names the method, and its one argument names
 * the state or the picture. AnimationTrigger serves a single animator, while AnimationTriggerList
 * fixes the target by the digit in the method's name.
 */
namespace Marrowvale.Game;

/// <summary>Lets an animation event play a state on another animator.</summary>
public sealed class AnimationTrigger : Component
{
    public Animator ani = null!;

    public void Trigger(string aniName) => ani.Play(aniName);
}

/// <summary>Lets animation events, which carry one argument, direct up to ten animators and three faces.</summary>
public sealed class AnimationTriggerList : Component
{
    /// <summary>
    /// Indexed by the digit in changeFace0 to changeFace2; calling one with no matching entry
    /// throws.
    /// </summary>
    public SpriteRenderer[] faces = [];
    /// <summary>
    /// Shared by the faces: the event's argument is an index into this list.
    /// </summary>
    public Sprite[] sprs = [];
    /// <summary>
    /// Their order matters, as Trigger0 to Trigger9 pick by position.
    /// </summary>
    public Animator[] animators = [];

    public void Trigger0(string aniName) => animators[0].Play(aniName);

    public void Trigger1(string aniName) => animators[1].Play(aniName);

    public void Trigger2(string aniName) => animators[2].Play(aniName);

    public void Trigger3(string aniName) => animators[3].Play(aniName);

    public void Trigger4(string aniName) => animators[4].Play(aniName);

    public void Trigger5(string aniName) => animators[5].Play(aniName);

    public void Trigger6(string aniName) => animators[6].Play(aniName);

    public void Trigger7(string aniName) => animators[7].Play(aniName);

    public void Trigger8(string aniName) => animators[8].Play(aniName);

    public void Trigger9(string aniName) => animators[9].Play(aniName);

    public void changeFace0(int idx) => faces[0].Sprite = sprs[idx];

    public void changeFace1(int idx) => faces[1].Sprite = sprs[idx];

    public void changeFace2(int idx) => faces[2].Sprite = sprs[idx];
}
