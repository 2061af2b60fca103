namespace Marrowvale.Game;

/// <summary>Fires a beam along its row. It hurts nobody itself: its victims look for their cell in <see cref="loc"/>.</summary>
public class GameLazer : GameItemBase
{
    /// <summary>From the emitter's middle to where the drawn beam begins.</summary>
    protected float offset = 1.6f;

    protected LineRenderer lineRenderer = null!;

    private readonly List<(int x, int y)> _locs = [];
    private readonly List<GameMirror> mirrors = [];

    private enum Heading { Left, Right, Up, Down }

    /// <summary>The cells that the beam covers, the emitter's own first.</summary>
    public List<(int x, int y)> loc => _locs;

    public override void SetBasic()
    {
        base.SetBasic();
        lineRenderer = Object.GetInChildren<LineRenderer>();
        Listen(GridType.Mirror);
        Unmirror();
    }

    public override void CheckAfterInit() => DrawLazer();

    public override void ResetEachRound()
    {
        mirrors.Clear();

        // Victims look before the beam is traced again, and must not die where an emitter that has moved once shone.
        if (_locs.Count > 0 && _locs[0] != (x, y))
            _locs.Clear();
    }

    public override void LocationNoticeHandler(GameItemBase other)
    {
        if (other is GameMirror mirror)
            mirrors.Add(mirror);
        else
            TeleportIfOn(other);
    }

    public override void CheckAfterFolding(MapData mapData)
    {
        DrawLazer();
        Announce(GameItemEvent.Lazer, this);
    }

    public virtual void DrawLazer()
    {
        _locs.Clear();
        _locs.Add((x, y));
        lineRenderer.SetPoints(new Vector3(Facing * offset, 0, 0));
        if (Facing < 0)
            DrawLazerLeft(Level.mapData, x, y);
        else
            DrawLazerRight(Level.mapData, x, y);
    }

    /// <summary>Under a mirrored emitter the line is mirrored back, so that its points are plain board offsets.</summary>
    protected void Unmirror() => lineRenderer.Transform.LocalScale = tf.LocalScale;

    private void DrawLazerLeft(MapData mapData, int fromX, int fromY) => Trace(mapData, (fromX, fromY), Heading.Left);

    private void DrawLazerRight(MapData mapData, int fromX, int fromY) => Trace(mapData, (fromX, fromY), Heading.Right);

    private void DrawLazerUp(MapData mapData, int fromX, int fromY) => Trace(mapData, (fromX, fromY), Heading.Up);

    private void DrawLazerDown(MapData mapData, int fromX, int fromY) => Trace(mapData, (fromX, fromY), Heading.Down);

    /// <summary>Follows one straight stretch. A beam may cross its emitter's cell again, but no other.</summary>
    private void Trace(MapData mapData, (int x, int y) cell, Heading heading)
    {
        while (Next(mapData, cell, heading) is { } next && _locs.LastIndexOf(next) <= 0)
        {
            _locs.Add(cell = next);
            if (IsThereAMirror(cell.x, cell.y) is { } mirror)
            {
                Turn(mapData, mirror, heading);
                return;
            }

            if (EndIn(cell.x, cell.y, heading) is { } end)
            {
                AddPoint(end);
                return;
            }
        }
    }

    private void Turn(MapData mapData, GameMirror mirror, Heading heading)
    {
        mirror.Used();
        AddPoint(new Vector2(mirror.x, mirror.y));
        var isLevel = heading is Heading.Left or Heading.Right;
        if (isLevel && mirror.tf.LocalScale.Y > 0)
            DrawLazerDown(mapData, mirror.x, mirror.y);
        else if (isLevel)
            DrawLazerUp(mapData, mirror.x, mirror.y);
        else if (mirror.Facing < 0)
            DrawLazerLeft(mapData, mirror.x, mirror.y);
        else
            DrawLazerRight(mapData, mirror.x, mirror.y);
    }

    private GameMirror? IsThereAMirror(int cellX, int cellY) => mirrors.Find(mirror => mirror.x == cellX && mirror.y == cellY);

    private void AddPoint(Vector2 cell) => lineRenderer.Points.Add((cell * Controller.unitSize - BoardPosition).WithZ());

    private static (int x, int y)? Next(MapData mapData, (int x, int y) cell, Heading heading) => heading switch
    {
        Heading.Left when cell.x > mapData.startX => (cell.x - 1, cell.y),
        Heading.Right when cell.x + 1 < mapData.endXPlusOne => (cell.x + 1, cell.y),
        Heading.Down when cell.y > 0 => (cell.x, cell.y - 1),
        Heading.Up when cell.y + 1 < mapData.endYPlusOne => (cell.x, cell.y + 1),
        _ => null,
    };

    /// <summary>Where, in cells, the beam ends in a cell that it has entered; null when it goes on.</summary>
    private static Vector2? EndIn(int x, int y, Heading heading) => heading switch
    {
        Heading.Left when !Level.CheckExistBothLeftAndRight(x, y) => new Vector2(x - 0.5f, y),
        Heading.Right when !Level.CheckExistBothLeftAndRight(x + 1, y) => new Vector2(x + 0.4f, y),
        Heading.Down when !Level.CheckExistBothUpAndDown(x, y) => new Vector2(x, y - 0.4f),
        Heading.Down or Heading.Up when Level.HasFloor(x, y) => new Vector2(x, y - 0.4f),
        Heading.Up when !Level.CheckExistBothUpAndDown(x, y + 1) => new Vector2(x, y - 0.6f),
        _ => null,
    };
}
