/*
 * Checks that the built puppets, talk bubbles and skins offer the names that the game asks for.
 * Puppets are built under a fresh root, given a Listener and played state by state while the host
 * runs. The Listener records the events that the clips raise. Skins are compared by the names of
 * their parts and by their portraits.
 */
using Marrowvale.Game;
using Marrowvale.Game.Templates;

namespace Marrowvale.Tests;

public sealed class PuppetTests : EngineTest
{
    [Fact]
    public void EveryPuppetPlaysTheStatesThatItsItemAsksFor()
    {
        const string Chaser = "Idle Idle2 Run Run2 Jump Lose Find Dead";
        (Animator Puppet, string States)[] cast =
        [
            (Puppets.Hero(Root()), "Idle Walk Hi Jump Happy Lose Tied Gun Attack"),
            (Puppets.Girl(Root()), "Idle Jump Lose Afriad Angry Kiss"),
            (Puppets.Robber(Root()), Chaser),
            (Puppets.Police(Root()), Chaser),
            (Puppets.Zombie(Root()), Chaser),
            (Puppets.Dog(Root()), Chaser),
            (Puppets.DogGirl(Root()), "Idle Idle2"),
            (Puppets.Angel(Root()), "Idle1 Idle2"),
            (Puppets.Tentacle(Root()), "Idle Attack"),
            (Puppets.God(Root()), "Show Word Hide"),
        ];

        foreach (var (puppet, states) in cast)
        {
            puppet.With(new Listener());
            Assert.Empty(puppet.Faults());
            foreach (var state in states.Split(' '))
            {
                // A missing state would not become current, and one that moves on within 0.2 s
                // would no longer be. Either fails the check.
                puppet.Play(state);
                Host.Run(0.2f);
                Assert.Equal(state, puppet.CurrentState);
            }
        }
    }

    [Fact]
    public void TheClipsThatTheRulesWaitForRaiseTheirEventOnce()
    {
        AssertRaises(Puppets.God(Root()), "Hide", "complete");
        AssertRaises(Puppets.Tentacle(Root()), "Attack", "attack");
        // The talks' states are named from 1 while Index counts from 0, so the first talk plays
        // "1".
        foreach (var (index, talk) in GuideTalks.Build(Root()).Index())
            AssertRaises(talk, $"{index + 1}", "complete");
    }

    [Fact]
    public void EverySkinHasTheSamePartsAndAPortrait()
    {
        // The sets must be registered before anything is loaded from the paths below.
        SkinSets.Register();
        var parts = Sprite.LoadAll(SkinSets.ManPath(1)).Select(part => part.Name);
        foreach (var skin in SkinSets.Skins)
        {
            foreach (var figure in new[] { "Man", "Woman" })
            {
                var set = Resources.Load<RoleSprites>($"Role/Sprites/{figure}/Sprites{skin}");
                // Names are compared in order, with the first man's parts as the measure for men
                // and women alike.
                Assert.Equal(parts, set.sprites.Select(part => part.Name));
                Assert.NotNull(Sprite.Find($"Role/Texture/{figure}/{skin}"));
            }
        }
    }

    private void AssertRaises(Animator puppet, string state, string expected)
    {
        var listener = puppet.With(new Listener());
        // An inactive object would not play, so it is switched on whatever state it was built in.
        puppet.Object.Active = true;
        puppet.Play(state);
        // Ten seconds give a clip that repeats the time to raise its event again, which the exact
        // one-item comparison would catch.
        Host.Run(10);
        Assert.Equal([expected], listener.Heard);
    }

    /// <summary>
    /// Nothing here calls these methods. The clips' events reach them, so their names must match
    /// the events'.
    /// </summary>
    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        public void onComplete() => Heard.Add("complete");

        public void onAttack() => Heard.Add("attack");
    }
}
