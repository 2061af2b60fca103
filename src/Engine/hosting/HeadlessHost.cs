using System.Reflection;
using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>A host with no window, for tests and authoring: it steps as fast as it can and repeats exactly.</summary>
public class HeadlessHost : Host
{
    private const int SwipeFrames = 3;

    private readonly string? throwAwayFolder;

    /// <param name="options">Unless it says otherwise: a throw-away data folder, a set clock and seed 1.</param>
    /// <param name="gameAssemblies">Their static fields are put back to what they were before any game ran.</param>
    public HeadlessHost(HostOptions? options = null, params Assembly[] gameAssemblies) : base(Complete(options ?? new()))
    {
        throwAwayFolder = options?.DataFolder is null ? DataFolder.Path : null;
        Clock = Engine.Clock.Provider as SetClock ?? throw new ArgumentException("A headless host needs a set clock");
        Log.FaultsThrow = true;
        Log.Sink += LogLines.Add;
        foreach (var assembly in gameAssemblies)
            StaticFields.Restore(assembly);
    }

    /// <summary>Moves on with every frame; set it to jump.</summary>
    public SetClock Clock { get; }

    public List<string> LogLines { get; } = [];

    public override void Step()
    {
        Clock.Now += TimeSpan.FromSeconds(Time.UnscaledDelta);
        base.Step();
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds * Time.FramesPerSecond));

    /// <summary>Steps until something holds, and says whether it did in time.</summary>
    public bool RunUntil(Func<bool> condition, float seconds = 30)
    {
        for (var left = seconds * Time.FramesPerSecond; !condition(); left--)
        {
            if (left <= 0)
                return false;
            Step();
        }
        return true;
    }

    public void Press(Vector2 point) => Feed(InputEvent.Button(PointerButton.Primary, true, point));

    public void MovePointer(Vector2 point) => Feed(InputEvent.Move(point));

    public void Release() => Feed(InputEvent.Button(PointerButton.Primary, false, Input.PointerPosition));

    public void Click(Vector2 point, PointerButton button = PointerButton.Primary)
    {
        Feed(InputEvent.Button(button, true, point));
        Feed(InputEvent.Button(button, false, point));
    }

    /// <summary>Clicks where the middle of a UI element is; whatever lies over it gets the click, as for a player.</summary>
    public void Click(Component element) => Click(element.Rect.ScreenCenter);

    public void Swipe(Vector2 from, Vector2 to)
    {
        Press(from);
        for (var i = 1; i <= SwipeFrames; i++)
            MovePointer(Vector2.Lerp(from, to, (float)i / SwipeFrames));
        Release();
    }

    public void Tap(Key key)
    {
        Feed(InputEvent.Keyboard(key, true));
        Feed(InputEvent.Keyboard(key, false));
    }

    /// <summary>Hands the game one event and plays the frame that sees it.</summary>
    public void Feed(InputEvent input)
    {
        Input.Enqueue(input);
        Step();
    }

    /// <summary>Draws the screen into a PNG file, by default at the size of a usual window.</summary>
    public void SavePng(string path, float scale = 0.5f)
    {
        using var bitmap = Render(scale);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>Draws the screen and reads the colours at some of its points.</summary>
    public Color[] ColorsAt(params Vector2[] points)
    {
        const float Scale = 0.5f;
        using var bitmap = Render(Scale);
        return [.. points.Select(p => bitmap.GetPixel((int)(p.X * Scale), bitmap.Height - 1 - (int)(p.Y * Scale)).ToColor())];
    }

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(throwAwayFolder))
            Directory.Delete(throwAwayFolder, recursive: true);
    }

    private SKBitmap Render(float scale)
    {
        var bitmap = new SKBitmap((int)(Screen.Width * scale), (int)(Screen.Height * scale));
        using var canvas = new SKCanvas(bitmap);
        Draw(canvas, bitmap.Info.Rect, null);
        return bitmap;
    }

    private static HostOptions Complete(HostOptions options) => options with
    {
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("marrowvale-").FullName,
        Clock = options.Clock ?? new SetClock(),
        Seed = options.Seed ?? 1,
    };
}
