namespace Marrowvale.Game;

/// <summary>Shortest paths over a grid with blocked cells, by straight steps. The target may be blocked.</summary>
public sealed class AStarPathFinding
{
    private const int StepCost = 10;

    private static readonly (int dx, int dy)[] gridsAround = [(0, 1), (1, 0), (0, -1), (-1, 0)];

    /// <summary>After a search: the nodes that were reached but not expanded, and those that were.</summary>
    public readonly List<AStarNode> openList = [], closeList = [];

    private AStarNode[,] nodes = new AStarNode[0, 0];
    private int _width, _height;
    private float _cellSize;

    /// <summary>A search has run on this grid, and the lists still hold the nodes that it touched.</summary>
    private bool _isDirty;

    private List<(int x, int y)> _obsList = [];
    private bool _halfOffset;
    private int _targetX, _targetY, _startX, _startY;

    private (int x, int y) start => (_startX, _startY);
    private (int x, int y) target => (_targetX, _targetY);

    /// <param name="halfOffset">Cell i is centred on i times the cell size; otherwise it begins there.</param>
    public void Init(int width, int height, float cellSize, IEnumerable<(int x, int y)> obsList, bool halfOffset)
    {
        (_obsList, _halfOffset) = ([.. obsList], halfOffset);
        if (width == _width && height == _height)
        {
            foreach (var node in nodes)
                node.Clear();
        }
        else
        {
            (_width, _height) = (width, height);
            nodes = new AStarNode[width, height];
            for (var x = 0; x < width; x++)
            {
                for (var y = 0; y < height; y++)
                    nodes[x, y] = new AStarNode(x, y);
            }
            openList.Clear();
            closeList.Clear();
            _isDirty = false;
        }

        _cellSize = cellSize;
        foreach (var (x, y) in _obsList)
            GetNode(x, y)?.hasObs = true;
    }

    /// <summary>The position of the first step towards a target; with no path, the start.</summary>
    public bool FindNextPoint(Vector2 startPos, Vector2 targetPos, out Vector2 nextPos)
    {
        foreach (var node in nodes)
            node.parent = null;
        var isFound = FindNextPoint(CellOf(startPos), CellOf(targetPos), out var step);
        nextPos = isFound ? step : startPos;
        return isFound;
    }

    /// <summary>The same between cells; with no path, the position is zero.</summary>
    public bool FindNextPoint((int x, int y) startPos, (int x, int y) targetPos, out Vector2 nextPos)
    {
        nextPos = Vector2.Zero;
        if (!DoFind(startPos, targetPos))
            return false;

        var step = start == target ? target : PathBack().Prepend(target).SkipLast(1).Last();
        nextPos = (new Vector2(step.x, step.y) + new Vector2(_halfOffset ? 0 : 0.5f)) * _cellSize;
        return true;
    }

    /// <summary>The whole path, from the target's side back to the start; null when there is none or nowhere to go.</summary>
    public List<(int x, int y)>? Find(Vector2 startPos, Vector2 targetPos, bool includeTarget)
    {
        if (!DoFind(startPos, targetPos) || start == target)
            return null;
        return [.. includeTarget ? PathBack().Prepend(target) : PathBack()];
    }

    public bool DoFind(Vector2 startPos, Vector2 targetPos) => DoFind(CellOf(startPos), CellOf(targetPos));

    public bool DoFind((int x, int y) startPos, (int x, int y) targetPos)
    {
        (_startX, _startY, _targetX, _targetY) = (startPos.x, startPos.y, targetPos.x, targetPos.y);
        if (start == target)
            return true;
        if (GetNode(_startX, _startY) is not { } first)
            return false;

        // Only the nodes of the last search need to forget it.
        if (_isDirty)
        {
            foreach (var node in openList.Concat(closeList))
                node.Reset();
            openList.Clear();
            closeList.Clear();
        }
        else
        {
            _isDirty = true;
        }
        first.parent = null;
        Open(first);
        while (openList.Count > 0)
        {
            if (CheckOneNode())
                return true;
        }
        return false;
    }

    public AStarNode? GetNode(int tx, int ty) =>
        tx >= 0 && tx < _width && ty >= 0 && ty < _height ? nodes[tx, ty] : null;

    /// <summary>Expands the most promising node, and says whether the target is its neighbour.</summary>
    private bool CheckOneNode()
    {
        var current = openList[0];
        openList.RemoveAt(0);
        closeList.Add(current);
        current.status = AStarNode.Status.Close;
        foreach (var (dx, dy) in gridsAround)
        {
            if (GetNode(current.ix + dx, current.iy + dy) is not { } next)
                continue;
            if ((next.ix, next.iy) == target)
            {
                next.parent = current;
                return true;
            }

            var cost = current.GVal + StepCost;
            var isNew = next.status == AStarNode.Status.Default;
            if (next.hasObs || next.status == AStarNode.Status.Close || (!isNew && cost >= next.GVal))
                continue;

            (next.parent, next.GVal) = (current, cost);
            next.HVal = StepCost * (Math.Abs(target.x - next.ix) + Math.Abs(target.y - next.iy));
            if (isNew)
                Open(next);
        }
        return false;
    }

    private void Open(AStarNode node)
    {
        var place = openList.FindIndex(other => other.FVal > node.FVal);
        openList.Insert(place < 0 ? openList.Count : place, node);
        node.status = AStarNode.Status.Open;
    }

    /// <summary>The cells before the target, ending with the start.</summary>
    private IEnumerable<(int x, int y)> PathBack()
    {
        for (var node = nodes[target.x, target.y].parent; node is not null; node = node.parent)
            yield return (node.ix, node.iy);
    }

    private (int x, int y) CellOf(Vector2 position)
    {
        var cell = position / _cellSize + new Vector2(_halfOffset ? 0.5f : 0);
        return ((int)cell.X, (int)cell.Y);
    }
}
