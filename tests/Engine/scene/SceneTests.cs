/*
 * Checks how objects live in the world: when callbacks reach them, how templates and copies are
 * made, and what hiding or a scene load ends. Tests build their objects with Root, and those that
 * depend on time step Host frame by frame before they compare results. Many attach a Probe, which
 * logs its callbacks in order and counts physics steps and clicks, so that one assertion can show
 * both what happened and what did not.
 */
namespace Marrowvale.Tests;

public sealed class SceneTests : EngineTest
{
    [Fact]
    public void CallbacksComeInOrderAndWaitUntilTheObjectIsShown()
    {
        var probe = Root().Hidden().With(new Probe());
        Host.Step();
        // Even the creation callback is held back while the object is hidden, though a frame has
        // passed.
        Assert.Empty(probe.Calls);

        probe.Object.Active = true;
        Host.Step();
        probe.Object.Destroy();
        // Destroy takes effect later: the probe still exists here, and hidden and destroyed reach
        // it during the steps below.
        Assert.True(probe.Exists());
        Host.Step(2);

        Assert.Equal("created shown started frame frame hidden destroyed", string.Join(' ', probe.Calls));
        Assert.False(probe.Exists());
    }

    [Fact]
    public void PhysicsStepsFiftyTimesAScaledSecond()
    {
        var probe = Root().With(new Probe());
        Host.Step(61);
        // At scale 0 the next sixty frames must add nothing to the 50 steps already taken.
        Time.Scale = 0;
        Host.Step(60);
        Assert.Equal(50, probe.PhysicsSteps);
    }

    [Fact]
    public void ATemplateIsWholeBeforeItsFirstCallbackAndAPeekGetsNone()
    {
        var template = new Template(() =>
        {
            var probe = Root().With(new Probe());
            // Inside is set only after With has attached the probe, so creation callbacks must
            // wait for the whole builder to return.
            probe.Inside = probe.AddChild("Part");
            return probe;
        });

        Assert.True(template.Instantiate<Probe>().WasFilledAtCreation);
        var peeked = template.Peek();
        Host.Step();
        Assert.Empty(peeked.Get<Probe>().Calls);
        // The one root is the instantiated probe; the peeked object is not listed among the roots.
        Assert.Single(World.RootList);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacementUnderAMirroredParent()
    {
        var parent = Root().At(5, 1).Scaled(-2, 2).Turned(30);
        var child = Root().At(1, 2).Turned(10);
        // A corner away from the origin moves with position, turn and scale alike, so it shows
        // errors that comparing Position would miss.
        var corner = child.ToWorldPoint(Vector3.One);

        child.SetParent(parent, keepWorld: true);
        AssertNear(corner, child.ToWorldPoint(Vector3.One));

        // Without keepWorld the local placement stays as it is: (1, 0) under a parent at (7, 7)
        // lands at (8, 7).
        child.At(1, 0).SetParent(Root().At(7, 7), keepWorld: false);
        AssertNear(new Vector3(8, 7, 0), child.Position);
    }

    [Fact]
    public void LookUpsSkipHiddenChildrenUnlessAsked()
    {
        var root = Root();
        var hidden = root.AddChild("A").Hidden().With(new Probe());
        var shown = root.AddChild("B").With(new Probe());
        Assert.Same(shown, root.Object.FindInChildren<Probe>());
        Assert.Equal([hidden, shown], root.Object.AllInChildren<Probe>(includeHidden: true));
    }

    [Fact]
    public void ACopyPointsIntoItselfAndKeepsOnlyBoundActions()
    {
        var original = Root().With(new Probe { Outside = Root("Elsewhere") });
        original.Inside = original.AddChild("Part");
        original.Parts.Add(original.Inside);
        var heard = 0;
        original.With(new Button { Action = original.Count }).Clicked += () => heard++;
        // This action reaches the probe through a captured variable, whereas the one above has the
        // probe as its direct target.
        original.Inside.With(new Button { Action = Counting(original) });

        var copy = original.Copy();
        copy.Object.AllInChildren<Button>().ForEach(button => button.OnClick(default));

        Assert.Same(copy.Transform.Children[0], copy.Inside);
        Assert.Same(copy.Inside, Assert.Single(copy.Parts));
        Assert.Same(original.Outside, copy.Outside);
        // Both of the copy's buttons count on the copy, hence 2, while Clicked handlers are not
        // carried over, so heard stays 0.
        Assert.Equal((0, 2, 0), (original.Counted, copy.Counted, heard));

        static Action Counting(Probe probe) => () => probe.Count();
    }

    [Fact]
    public void ASceneComesAfterTheFrameAndEndsAllButSurvivors()
    {
        Scenes.Add("Next", () => Root("Newcomer"));
        var (old, survivor) = (Root("Old"), Root("Survivor"));
        survivor.Object.SurvivesSceneLoad = true;
        var (ended, kept) = (old.MoveX(1, 9), survivor.MoveX(1, 9));

        var load = Scenes.Load("Next");
        // While held back, progress stops at 0.9 and the old scene lives on, however many frames
        // pass.
        load.IsHeldBack = true;
        Host.Step(3);
        Assert.Equal((0.9f, true), (load.Progress, old.Exists()));

        load.IsHeldBack = false;
        Host.Step();
        Assert.Equal(["Survivor", "Newcomer"], World.RootList.Select(root => root.Object.Name));
        Assert.Equal((true, false, true), (load.IsDone, ended.IsActive, kept.IsActive));
    }

    [Fact]
    public void ARoutineRunsAtOnceWaitsOnItsOwnClockAndEndsWhenHidden()
    {
        var owner = Root();
        var reached = 0;
        owner.StartRoutine(Steps());
        // The routine has already run to its first yield, without a frame.
        Assert.Equal(1, reached);

        Host.Step(29);
        Assert.Equal(1, reached);
        // The wait of 0.5 seconds ends on the thirtieth frame.
        Host.Step();
        Assert.Equal(2, reached);

        Time.Scale = 0;
        Host.Run(5);
        Assert.Equal(2, reached);

        Time.Scale = 1;
        Host.Run(1);
        Assert.Equal(3, reached);

        owner.Object.Active = false;
        // Showing the owner again does not resume the routine, or the last wait would run out and
        // reached would become 4.
        owner.Object.Active = true;
        Host.Run(5);
        Assert.Equal(3, reached);

        IEnumerator<Wait> Steps()
        {
            foreach (var wait in new[] { Wait.Seconds(0.5f), Wait.Seconds(1), Wait.Seconds(1), Wait.NextFrame })
            {
                reached++;
                yield return wait;
            }
        }
    }

    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];
        public List<Transform> Parts { get; } = [];
        public Transform? Inside { get; set; }
        public Transform? Outside { get; init; }
        public bool WasFilledAtCreation { get; private set; }
        public int PhysicsSteps { get; private set; }
        public int Counted { get; private set; }

        public void Count() => Counted++;

        protected override void OnCreated()
        {
            // Records whether the builder had already filled Inside when this callback came.
            WasFilledAtCreation = Inside is not null;
            Calls.Add("created");
        }

        protected override void OnShown() => Calls.Add("shown");

        protected override void OnStarted() => Calls.Add("started");

        protected internal override void OnPhysicsStep() => PhysicsSteps++;

        protected internal override void OnFrame() => Calls.Add("frame");

        protected override void OnHidden() => Calls.Add("hidden");

        protected override void OnDestroyed() => Calls.Add("destroyed");
    }
}
