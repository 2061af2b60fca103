namespace Marrowvale.Game.Templates;

// The theatre's machinery: curtains, pushes, shakes, bubbles and bursts.
internal sealed partial class Story
{
    private const string Theatre = "Stories/Theatre";
    private const int CurtainOrder = 1000;
    private const float CurtainScale = 2;
    private const double CurtainTime = 0.9;
    private const double CurtainTravel = 13;

    /// <summary>From a figure's feet to the tip of its bubble.</summary>
    private const double BubbleRise = 3.05;

    /// <summary>A bubble further from the middle would leave a long screen.</summary>
    private const double BubbleReach = 1.5;

    private const float BubbleMiddle = 1.4f;
    private const float BubblePictureSize = 1.55f;
    private const double BurstTime = 0.8;

    /// <summary>Closes in on a place, which keeps its spot on the screen; a zoom of 1 is the whole stage.</summary>
    public void Push(double x, double y, double zoom, double seconds)
    {
        var focus = Point(x, y) * StageScale + new Vector2(0, GroundY);
        view.Place.Change(Now, seconds, focus * (float)(1 - zoom));
        view.Scale.Change(Now, seconds, zoom);
    }

    public void PullBack(double seconds) => Push(0, 0, 1, seconds);

    public void Shake(double seconds = 0.3) => view.Offset.Swing(Now, seconds, new Vector2(0.12f, 0.25f), (int)(seconds * 18));

    /// <summary>Throws a ring of small pictures out from a place.</summary>
    public void Burst(string picture, double x, double y, double size = 1, double reach = 1.3, int count = 7)
    {
        for (var i = 0; i < count; i++)
        {
            var way = Vectors.Direction(20 + 360f * i / count) * (float)reach * (i % 2 == 0 ? 1 : 0.75f);
            Prop(picture, x, y, size).Unseen().Pop().Move(x + way.X, y + way.Y, BurstTime, Ease.OutCubic)
                .After(BurstTime / 2).Resize(0, BurstTime / 2, Ease.InQuad);
        }
    }

    /// <summary>A hidden bubble for one who stands on a place.</summary>
    public Actor Bubble(double x, double y, string picture, string? badge)
    {
        var piece = AddPiece(stage, Math.Clamp(x, -BubbleReach, BubbleReach), y + BubbleRise, 1);
        piece.Pivot.AddSprite($"{Theatre}#bubble").FlipX = x > 0;
        AddFitted(piece.Pivot, picture, BubblePictureSize).At(0, BubbleMiddle);
        if (badge is not null)
            AddFitted(piece.Pivot, badge, BubblePictureSize / 2).At(0.6f, BubbleMiddle - 0.45f);
        piece.Pivot.Ordered(piece.Order);
        return new Actor(this, piece).Unseen();
    }

    /// <summary>A hidden sheet of night over all that is on stage so far.</summary>
    public Actor Darkness() => Prop($"{Theatre}#darkness", 0, 3, size: 20).Unseen();

    /// <summary>A picture of a given size, centred whatever its pivot.</summary>
    private static Transform AddFitted(Transform parent, string picture, float size)
    {
        var sprite = Sprite.Load(picture);
        var extent = sprite.Size / Sprite.PixelsPerUnit;
        var shift = (sprite.Pivot - new Vector2(0.5f)) * extent;
        var frame = parent.AddChild("Picture").Scaled(size / MathF.Max(extent.X, extent.Y));
        frame.AddSprite(picture).At(shift.X, shift.Y);
        return frame;
    }

    private void OpenCurtains()
    {
        foreach (var side in new[] { -1, 1 })
        {
            var curtain = Show(AddPiece(root, 0, 0, CurtainScale, CurtainOrder), $"{Theatre}#curtain");
            if (side < 0)
                curtain.FaceLeft();
            curtain.Move(side * CurtainTravel, 0, CurtainTime, Ease.InQuad).After(CurtainTime).Hide();
        }
        root.AddSprite($"{Theatre}#valance").At(0, 16).Scaled(CurtainScale).Ordered(CurtainOrder);
    }
}
