/*
 * Builds the five little shows that play while the player begs, and registers a builder for each
 * under the skill's resource path. A builder makes its scene component, passes it to SetUp for the
 * root, backdrop, music, sign and stage, and then puts puppets and props on that stage. SetUp has
 * to come first, because it gives the component the scene object to which everything else is
 * added. The movements come from ActClips, and an AnimatorCustomPlay steps through the states by
 * seconds or, for the music, by loops.
 */
namespace Marrowvale.Game.Templates;

/// <summary>The scene of each begging skill. Pip performs, and a pigeon steals the show.</summary>
public static class BeggingActs
{
    /// <summary>A scene's origin is on the ground line, so that the ground stays put when a wide screen enlarges it.</summary>
    private const float GroundY = -4;

    /// <summary>
    /// Places and sizes on the stage are multiplied by this: a prop at x 2 stands 4.6 from the
    /// middle of the scene.
    /// </summary>
    private const float StageScale = 2.3f;

    public static void Register()
    {
        Add("Hat", Hat);
        Add("Music", Music);
        Add("Statue", Statue);
        Add("Strongman", Strongman);
        Add("Juggle", Juggle);

        // The builder itself is handed over, not a finished scene. The name completes the path, so
        // it has to match the one by which the skill is looked up.
        static void Add(string name, Func<Component> build) => Resources.AddTemplate(CsvSkill.prefabPath + name, build);
    }

    /// <summary>Pip bows for every coin. The pigeon has set up beside him, and is doing rather better.</summary>
    private static PreySceneBeg Hat()
    {
        var scene = new PreySceneBeg();
        var stage = SetUp(scene, "Station");
        scene.playerAni = Puppets.Hero(stage).At(-0.6f, 0).Playing(ActClips.Begging);
        stage.AddSprite("Ui/Home#hatLow").At(0.65f, 0.3f).Scaled(0.8f);
        stage.AddSprite("Ui/Home#hatFull").At(1.6f, 0.2f).Scaled(0.55f);
        // The mirrored scale sits on a holder and the clip on the sprite inside it. The clip keys
        // the scale around 1, and on one and the same object it would undo the mirroring.
        stage.AddChild("Rival").At(2.4f, 0).Scaled(-0.8f, 0.8f).AddSprite(Prop("pigeon")).Animate(ActClips.PigeonBowing);
        // Captions are measured in screen units, so the holder shrinks them: 640 by 80 becomes
        // 12.8 by 1.6 in the scene.
        var floor = scene.AddChild("Floor").At(0, -2.3f).Scaled(0.02f).Turned(2);
        scene.floorText = floor.AddCaption("Chalk", TypeScale.Heading, 640, 80);

        var track = scene.AddChild("Track").At(0, -8.7f).Scaled(1.5f);
        // The clip moves the part "train" of the animated track by 25, from -9 to 16. The last
        // wagon hangs 6 behind, so it goes from -15 to 10.
        var train = track.AddChild("train").At(-9, 0);
        train.AddSprite(Prop("wagon")).At(-6, 0);
        train.AddSprite(Prop("wagon")).At(-3.1f, 0);
        train.AddSprite(Prop("engine"));
        // The smoke leaves up and to the left, against the direction of travel.
        Spray(train, "puff", 4, Palette.White).At(1, 2.1f).Direction = (130, 150);
        scene.trainAni = track.Animate(ActClips.Train);
        scene.trainCustomPlay = Script(scene.trainAni, ("Away", 3), ("Passing", ActClips.PassingTime));
        // One above the coins, so that the passing train covers them.
        train.Ordered(BeggingTemplate.CoinOrder + 1);
        return scene;
    }

    /// <summary>The dog sings along, until a listener sends Pip a boot.</summary>
    private static PreySceneGuitar Music()
    {
        var scene = new PreySceneGuitar();
        var stage = SetUp(scene, "Town");
        Puppets.Dog(stage).At(2.3f, 0).Scaled(-0.6f, 0.6f).Playing(ActClips.Howling);
        Spray(stage, "note", 0.7f, Palette.RedLight).At(2, 1.5f).Spin = (-200, 200);

        var pip = Puppets.Hero(stage).At(-0.3f, 0).Playing(ActClips.Busking);
        // The guitar goes just under the near arm in drawing order, which lets the strumming hand
        // pass in front of it.
        Behind(Rig.NearArm, pip).AddSprite(Prop("guitar")).At(0.1f, 0.8f).Turned(14);
        // The clip's keys are offsets from this place. The first flight, (-5.3, -3.3), brings the
        // boot to (0.7, 2.7), by Pip's head.
        pip.AddSprite(Prop("boot")).At(6, 6);
        Spray(pip, "note", 2, Palette.GoldLight, Palette.TealLight, Palette.PinkLight).At(1.2f, 1.4f);
        // The bird is added to the figure and not to the puppet, so it leans and bounces along
        // with Pip.
        pip.FindPart(Rig.Figure).AddSprite(Prop("pigeon")).At(1.4f, 1.24f).Scaled(-0.55f, 0.55f);

        // Passes on the EndEvent of the clips, by which the player below counts loops. One round
        // is 6 x 0.8, 6 x 0.5 and 1 x 3 seconds, 10.8 in all.
        var relay = pip.With(new AnimationCallback());
        scene.animatorCustomPlay = pip.With(new AnimatorCustomPlay
        {
            ani = pip,
            animationCallback = relay,
            playDatas = [Loops("Strum", 6), Loops("Solo", 6), Loops("Boot", 1)],
        });
        return scene;

        static AnimatorCustomPlayData Loops(string state, int times) =>
            new() { aniName = state, times = times, playType = AnimatorCustomPlayType.loopTimes };
    }

    /// <summary>Pip stands so still that the pigeon is fooled, until he has to sneeze.</summary>
    private static PreySceneIdle Statue()
    {
        var scene = new PreySceneIdle();
        var stage = SetUp(scene, "Meadow");
        stage.AddSprite(Prop("plinth"));
        stage.AddSprite(Prop("paint")).At(1.9f, -0.1f);

        var pip = Puppets.Hero(stage).At(0, 1.08f).Playing(ActClips.Posing);
        // One material is shared by the sprites of the figure. The pigeon is added later and
        // outside the figure, and so keeps its own colours.
        var paint = new Material("Statue");
        foreach (var part in pip.FindPart(Rig.Figure).Object.AllInChildren<SpriteRenderer>())
            part.Material = paint;

        pip.AddSprite(Prop("pigeon")).At(-0.1f, 2.9f).Scaled(0.7f);
        // The last three times equal the lengths of their clips. "Pose" may be held longer than
        // its clip because nothing in it moves.
        scene.animatorCustomPlay = Script(pip, ("Pose", 2.5f), ("Landing", 2), ("Perched", 3), ("Sneeze", 2.6f));
        return scene;
    }

    /// <summary>It takes Posy two blows of a mallet to break one of the bakers' rock cakes.</summary>
    private static PreySceneStone Strongman()
    {
        var scene = new PreySceneStone { laughClip = AudioClip.Load("audio/laugh") };
        var stage = SetUp(scene, "Fair").At(-0.9f, -0.8f);
        // The sign was placed by SetUp in the measures of the stage, which has just been moved, so
        // it needs a new place here. The words hang on the sign and follow it.
        scene.codeSpr.Transform.Parent!.At(-1.9f, -1.1f).Scaled(0.8f);

        var sky = stage.AddChild("Sky").At(0, 4);
        var flier = sky.AddChild("flier").At(-7, 0).Scaled(0.7f);
        flier.AddSprite(Prop("balloon")).At(0.56f, 1);
        flier.AddSprite(Prop("pigeon"));
        // The balloon drifts from -7 to 7 in 14 seconds, then stays away for 4.
        scene.trainCustomPlay = Script(sky.Animate(ActClips.Ballooning), ("Passing", 2 * ActClips.PassingTime), ("Away", 4));

        stage.AddSprite(Prop("stool")).At(2.25f, 0);
        stage.AddSprite(Prop("bench")).At(-0.1f, -0.1f).Scaled(0.9f);
        scene.player = Puppets.Hero(stage).At(1.15f, 0.98f).Turned(90).Playing(ActClips.Lying);
        // The shadow belongs to the puppet and would be turned upright together with the lying
        // body.
        scene.player.FindPart(Rig.Shadow).Hidden();
        // Runs from broken to whole, so that the index agrees with the blows still to come: 2
        // whole, 1 cracked, 0 broken.
        scene.stoneSprs = [Sprite.Load(Prop("brokenCake")), Sprite.Load(Prop("crackedCake")), Sprite.Load(Prop("cake"))];
        scene.stoneSpr = stage.AddSprite(Prop("cake")).At(0.66f, 1.26f).Scaled(0.75f);

        scene.companion = Puppets.Girl(stage).At(2.25f, 0.96f).Scaled(-1, 1).Playing(ActClips.Hammering);
        scene.companion.FindPart(Rig.NearArm).AddSprite(Prop("mallet")).At(0, -0.5f).Turned(180).Scaled(0.75f);
        // Receives the AttackEvent that the "ATK" clip sends at the moment of the blow.
        scene.companionAttackCallback = scene.companion.With(new AnimationCallback());
        return scene;
    }

    /// <summary>Pip juggles the post on a ball. One of the parcels has wings.</summary>
    private static PreySceneIdle Juggle()
    {
        var scene = new PreySceneIdle();
        var stage = SetUp(scene, "West");
        var pip = Puppets.Hero(stage).At(0, 1.2f).Playing(ActClips.Juggling);
        // Pip stands 1.2 up on the ball, and this takes his shadow back down to the ground.
        pip.FindPart(Rig.Shadow).At(0, -1.2f);
        pip.AddSprite(Prop("ball")).At(0, -0.6f).Transform.SiblingIndex = 1;
        // The box, the letter and the pigeon get no place of their own, because the keys of the
        // juggling clips hold their whole path.
        pip.AddSprite("Begging/Parcels#box");
        pip.AddSprite("Begging/Parcels#letter");
        pip.AddSprite(Prop("pigeon")).Scaled(0.7f);
        // Both times are whole loops, 5.4 and 3.6 seconds, so the states change when the round is
        // back at its start.
        scene.animatorCustomPlay = Script(pip, ("Juggle", 3 * ActClips.JuggleTime), ("Truant", 2 * ActClips.JuggleTime));
        return scene;
    }

    /// <summary>Builds what all scenes share, and returns the stage on which the performers stand.</summary>
    private static Transform SetUp(PreySceneBase scene, string theme)
    {
        // The root lies at -4 and the backdrop at 4 within it, so the two cancel out and the
        // scenery stays centred.
        scene.tf = new SceneObject(theme + "Act").Add(scene).Transform.At(0, GroundY);
        ThemeScenery.Build(scene.AddChild("Backdrop").At(0, -GroundY), theme, GroundY);
        scene.bgMusic = AudioClip.Load("audio/music/" + theme);
        scene.startPos = new Vector3(0, 6, 0);
        scene.endPos = new Vector3(0, -8.6f, 0);
        scene.guideAnchor = scene.AddChild("GuideAnchor").At(0, 2.6f);

        var stage = scene.AddChild("Stage").At(0, -0.8f).Scaled(StageScale);
        var sign = stage.AddSprite(Prop("sign")).At(-2.35f, -0.1f);
        scene.codeSpr = sign.AddChild("Words").At(0, 1.2f).Scaled(0.6f).Turned(5).With(new SpriteRenderer());
        return stage;
    }

    private static string Prop(string name) => ActClips.Prop(name);

    private static Animator Playing(this Animator puppet, Clip[] states)
    {
        puppet.States = states;
        return puppet;
    }

    /// <summary>
    /// A wrong part name is not caught here: the null goes on to the caller and fails at its first
    /// use.
    /// </summary>
    private static Transform FindPart(this Animator puppet, string part) => puppet.Transform.FindDescendant(part)!;

    /// <summary>A place in a puppet that is drawn just before one of its parts.</summary>
    private static Transform Behind(string part, Animator puppet)
    {
        var front = puppet.FindPart(part);
        var holder = front.Parent!.AddChild("Held");
        // Taking over the part's index moves the part one place on: an arm at 5 goes to 6, and the
        // holder is drawn at 5.
        holder.SiblingIndex = front.SiblingIndex;
        return holder;
    }

    /// <summary>
    /// Steps through states by time. The names must be those of the animator's clips, and the
    /// seconds are set apart from the clip lengths, so a change to one calls for a look at the
    /// other.
    /// </summary>
    private static AnimatorCustomPlay Script(Animator animator, params (string State, float Seconds)[] steps) =>
        animator.With(new AnimatorCustomPlay
        {
            ani = animator,
            speed = 1,
            playDatas = [.. steps.Select(step => new AnimatorCustomPlayData { aniName = step.State, duration = step.Seconds })],
        });

    /// <summary>
    /// At a rate of 4 and a life of 1.4 to 2 seconds, some 6 to 8 bits are in the air at once.
    /// Callers that want another direction or a spin set it on the returned system.
    /// </summary>
    private static ParticleSystem Spray(Component parent, string prop, float rate, params Color[] colors) =>
        parent.AddChild("Spray").With(new ParticleSystem
        {
            Sprites = [Sprite.Load(Prop(prop))],
            Colors = colors,
            Rate = rate,
            Lifetime = (1.4f, 2),
            Speed = (1, 1.4f),
            Direction = (60, 100),
            Size = (0.3f, 0.4f),
            Growth = 1.8f,
        });
}
