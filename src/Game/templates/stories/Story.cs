namespace Marrowvale.Game.Templates;

/// <summary>
/// A story being written: a stage, a cast and a clock. Places are in the puppets' units, from the middle of the ground
/// line. What comes on stage later is drawn in front. See docs/stories.md.
/// </summary>
internal sealed partial class Story
{
    /// <summary>So far to either side, a figure is out of sight.</summary>
    public const double Wings = 4.9;

    /// <summary>So high, a thing is out of sight.</summary>
    public const double Flies = 10;

    private const float GroundY = -7.5f;
    private const float StageScale = 2.65f;

    private readonly Theme theme;
    private readonly Transform root;
    private readonly Transform stage;
    private readonly List<Piece> pieces = [];
    private readonly List<ClipEvent> events = [];
    private readonly List<AudioClip> sounds = [];
    private readonly List<(Drama Puppet, string State)> cues = [];

    /// <summary>Holds scenery and stage, and is what a push or a shake moves.</summary>
    private readonly Piece view;

    private Story(string name, Theme theme)
    {
        this.theme = theme;
        root = new SceneObject(name).Transform;
        view = AddPiece(root, 0, 0, 1);
        ThemeScenery.Build(view.Pivot, theme.Name, GroundY);
        stage = view.Pivot.AddChild("Stage").At(0, GroundY).Scaled(StageScale);

        sounds.Add(AudioClip.Load("audio/music/" + theme.Name));
        Raise(0, nameof(Drama.playBg), 0);
        OpenCurtains();
    }

    /// <summary>Seconds since the story began.</summary>
    public double Now { get; private set; }

    /// <summary>Runs a script, and turns all that it directs into one clip on the root of a new scene.</summary>
    public static SceneObj Build(string name, Theme theme, Action<Story> script)
    {
        var story = new Story(name, theme);
        script(story);
        return story.Finish();
    }

    public static Vector2 Point(double x, double y) => new((float)x, (float)y);

    public void Wait(double seconds) => Now += seconds;

    public void Cue(double time, Drama puppet, string state)
    {
        if (puppet.ani.FindState(state) is null)
            throw new ArgumentException($"{puppet.Object} has no state \"{state}\"");

        Raise(time, nameof(Prompter.Prompt), cues.Count);
        cues.Add((puppet, state));
    }

    public void Sound(double time, string name) => Play(time, nameof(Drama.playAudio), name, null);

    public void Loop(double time, double seconds, string name) => Play(time, nameof(Drama.playAudioLoop), name, seconds);

    /// <summary>Every playing has an index of its own, so that its source is given back exactly once.</summary>
    private void Play(double time, string method, string name, double? seconds)
    {
        var sound = AudioClip.Load("audio/story/" + name);
        Raise(time, method, sounds.Count);
        Raise(time + (seconds ?? sound.Length), nameof(Drama.StopAudio), sounds.Count);
        sounds.Add(sound);
    }

    private void Raise(double time, string method, int argument) => events.Add(new ClipEvent((float)time, method, argument));

    private SceneObj Finish()
    {
        var clip = new Clip("Story", (float)Now);
        foreach (var piece in pieces)
            piece.WriteTo(clip);

        // An ending stays behind the level-end screen, so no loop may outlast the clip.
        var loops = events.Where(e => e.Method == nameof(Drama.playAudioLoop)).Select(e => e.Argument).ToList();
        foreach (var (time, method, argument) in events)
        {
            var endsLoop = method == nameof(Drama.StopAudio) && loops.Contains(argument);
            clip.Event(endsLoop ? MathF.Min(time, clip.Length) : time, method, argument);
        }

        Animator[] followers = [.. root.Object.AllInChildren<Animator>(includeHidden: true)];
        var animator = root.Animate(clip.Event(clip.Length, Rig.EndEvent));
        root.With(new Drama { ani = animator, audios = [.. sounds] });
        root.With(new Prompter { story = animator, followers = followers, cues = [.. cues] });
        root.With(new AnimationCallback());
        return root.With(new SceneObj { skyCol = theme.Sky, bgMusic = sounds[0] });
    }
}
