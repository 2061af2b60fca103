/*
 * Builds each figure as a tree of sprites whose joints carry the names in Rig, and puts an
 * Animator with the matching clips on its root. Person and FourLegged do the work for the public
 * methods, which choose the sheet, the first face and the states; God has a tree of its own. Clips
 * find joints by name and drawing follows the order of adding, so renaming a joint breaks its
 * motion and moving a line changes what covers what.
 */
namespace Marrowvale.Game.Templates;

/// <summary>
/// Builds the figures. Each faces right, has its feet at its origin and is drawn in tree order; a person is about 3 units
/// tall. The animator's own object is never animated, so it can be placed, scaled and flipped freely.
/// </summary>
public static class Puppets
{
    private const float PersonScale = 0.82f;
    private const float DogScale = 0.95f;
    private const float BlendTime = 0.1f;

    public static Animator Hero(Component parent, int skin = 1) =>
        Person(parent, "Hero", SkinSets.ManPath(skin), "calm", PersonClips.Hero);

    public static Animator Girl(Component parent, int skin = 1) =>
        Person(parent, "Girl", SkinSets.WomanPath(skin), "calm", PersonClips.Girl);

    /// <param name="look">A sheet in "Figures/", named after its item: "Rober2", "Pirate".</param>
    public static Animator Robber(Component parent, string look = "Rober") =>
        Person(parent, look, $"Figures/{look}", "sly", PersonClips.Robber);

    public static Animator Police(Component parent) => Person(parent, "Police", "Figures/Police", "calm", PersonClips.Police);

    public static Animator Zombie(Component parent) => Person(parent, "Zombie", "Figures/Zombie", "vacant", PersonClips.Zombie);

    /// <summary>
    /// A blend time of 0 makes her change pose at once, so that no movement between two poses is
    /// seen.
    /// </summary>
    public static Animator Angel(Component parent) => Person(parent, "Angel", "Figures/Angel", "blink", PersonClips.Angel, 0);

    /// <summary>"Attack" needs an AnimationCallback.</summary>
    public static Animator Tentacle(Component parent) =>
        Person(parent, "Octopus", "Figures/Tentacle", "sly", PersonClips.Tentacle);

    public static Animator Dog(Component parent) => FourLegged(parent, "Dog", "sly", DogClips.Guard);

    public static Animator DogGirl(Component parent) => FourLegged(parent, "DogGirl", "calm", DogClips.Poodle);

    /// <summary>Old Crease, 4 units tall, with his cloud at the origin. "Hide" needs an AnimationCallback.</summary>
    public static Animator God(Component parent)
    {
        const string Sheet = "Figures/OldCrease";
        var root = parent.AddChild("OldCrease");
        var figure = root.AddChild(Rig.Figure);
        figure.AddSprite($"{Sheet}#arm", Rig.FarArm).At(0.4f, 0.9f).Turned(50).FlipX = true;
        figure.AddSprite($"{Sheet}#body").At(0, 0.2f);
        // Added after the body, to lie over its lower end, and before the near arm, which hangs in
        // front.
        figure.AddSprite($"{Sheet}#cloud", Rig.Cloud);
        figure.AddSprite($"{Sheet}#arm", Rig.NearArm).At(-0.42f, 0.88f).Turned(-42);

        // The beard lies under the face and the moustache over it, so a face that a clip swaps in
        // stays between them.
        var head = figure.AddSprite($"{Sheet}#head", Rig.Head).At(0, 1.04f);
        head.AddSprite($"{Sheet}#beard", Rig.Beard).At(0.2f, 0.48f);
        head.AddSprite(Rig.FaceSprite("calm"), Rig.Face);
        head.AddSprite($"{Sheet}#moustache").At(0.2f, 0.48f);
        return root.Animate(GodClips.States);
    }

    /// <summary>Makes a state the one that the puppet begins with whenever it is shown.</summary>
    public static Animator StartingWith(this Animator puppet, string state)
    {
        // Looked up first, so that an unknown name throws before the puppet is changed.
        var first = puppet.FindState(state) ?? throw new ArgumentException($"{puppet.Object} has no state \"{state}\"");
        // Makes a new array, because the old one may be the static array that other puppets of
        // this kind use too. The other states keep their order.
        puppet.States = [first, .. puppet.States.Where(other => other != first)];
        puppet.Play(state);
        return puppet;
    }

    private static Animator Person(
        Component parent, string name, string sheet, string face, Clip[] states, float blend = BlendTime)
    {
        var root = parent.AddChild(name);
        // The shadow lies outside the figure, or a jump would lift it and a fall would turn it.
        root.AddSprite(Rig.PropSprite("shadow"), Rig.Shadow).Scaled(PersonScale);

        var figure = root.AddChild(Rig.Figure).Scaled(PersonScale);
        figure.AddPart(sheet, "back", Rig.Back).At(0, 1.36f);
        figure.AddPart(sheet, "arm", Rig.FarArm).At(0.3f, 1.22f).Turned(25);
        figure.AddPart(sheet, "leg", Rig.FarLeg).At(0.18f, 0.6f);
        figure.AddPart(sheet, "leg", Rig.NearLeg).At(-0.2f, 0.6f);
        figure.AddPart(sheet, "body", "Body").At(0, 0.52f);

        // The head is an empty joint, so that the tuft can be drawn behind the skull and still
        // turn with it.
        var head = figure.AddChild(Rig.Head).At(0, 1.34f);
        head.AddPart(sheet, "tuft", Rig.Tuft).At(-0.66f, 1.1f);
        head.AddPart(sheet, "head", "Skull");
        head.AddSprite(Rig.FaceSprite(face), Rig.Face);
        head.AddPart(sheet, "front", "Front");

        // Comes after the body and the head and so passes in front of them, while the far arm was
        // added before the body and passes behind.
        var arm = figure.AddPart(sheet, "arm", Rig.NearArm).At(-0.3f, 1.16f).Turned(-15);
        // Sits near the lower end of the arm and follows it; the Gun clip turns it back against
        // the arm.
        arm.AddChild(Rig.GunGrip).At(0, -0.56f).Turned(-5).Scaled(0.85f);
        arm.AddChild("Guangjian").At(0, -0.56f).Turned(-45);

        figure.AddSprite(Rig.PropSprite("rope"), Rig.Rope).At(0, 0.46f).Hidden();
        // Hidden until a clip shows it. The heart is only its first sprite, since Motions.Showing
        // swaps in the prop that a clip names.
        figure.AddSprite(Rig.PropSprite("heart"), Rig.Emote).At(1.2f, 2.9f).Hidden();
        return root.With(new Animator { States = states, BlendTime = blend });
    }

    private static Animator FourLegged(Component parent, string name, string face, Clip[] states)
    {
        var sheet = $"Figures/{name}";
        var root = parent.AddChild($"{name}Puppet");
        root.AddSprite(Rig.PropSprite("shadow"), Rig.Shadow).Scaled(1.3f, 1);

        var figure = root.AddChild(Rig.Figure).Scaled(DogScale);
        figure.AddPart(sheet, "tail", Rig.Back).At(-0.84f, 1.04f);
        figure.AddPart(sheet, "leg", Rig.FarLeg).At(-0.42f, 0.56f);
        figure.AddPart(sheet, "leg", Rig.FarArm).At(0.52f, 0.56f);
        figure.AddPart(sheet, "leg", Rig.NearLeg).At(-0.66f, 0.56f);
        figure.AddPart(sheet, "leg", Rig.NearArm).At(0.24f, 0.56f);
        figure.AddPart(sheet, "body", "Body").At(0, 0.84f);

        // Here the head's sprite is itself the joint: the ear is drawn in front of the face, and
        // nothing that turns with the head has to lie behind it.
        var head = figure.AddPart(sheet, "head", Rig.Head).At(0.44f, 1.04f).Scaled(0.88f);
        head.AddSprite(Rig.FaceSprite(face), Rig.Face);
        head.AddPart(sheet, "ear", Rig.Tuft).At(-0.66f, 1.1f);

        figure.AddSprite(Rig.PropSprite("heart"), Rig.Emote).At(1.5f, 2.5f).Hidden();
        return root.With(new Animator { States = states, BlendTime = BlendTime });
    }

    /// <summary>The joint is there even when the sheet has nothing to hang on it, so that every clip fits.</summary>
    private static Transform AddPart(this Component parent, string sheet, string part, string name) =>
        Sprite.LoadAll(sheet).Any(sprite => sprite.Name == part)
            ? parent.AddSprite($"{sheet}#{part}", name).Transform
            : parent.AddChild(name);
}
