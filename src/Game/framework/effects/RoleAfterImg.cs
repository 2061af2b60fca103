namespace Marrowvale.Game;

/// <summary>One copy in a trail of after-images.</summary>
public sealed class ImageData(Transform tf, List<SpriteRenderer> sprs)
{
    public readonly Transform tf = tf;
    public readonly List<SpriteRenderer> sprs = sprs;

    /// <summary>The seconds that are left.</summary>
    public float life;

    public Color color = Color.White;

    public void Paint(Color newColor)
    {
        color = newColor;
        foreach (var sprite in sprs)
            sprite.Color = newColor;
    }
}

/// <summary>A trail of fading copies of a figure, left at even distances or at even times.</summary>
public sealed class RoleAfterImg : Component, ITimerEvent
{
    public SceneObject target = null!;
    public float startAlpha = 0.5f;
    public float life = 0.5f;

    /// <summary>The distance or the seconds between two copies.</summary>
    public float gap = 0.5f;

    public bool isByDis = true;
    [NotCopied] public readonly List<ImageData> imageDatas = [];
    public SceneObject root = null!;
    public SceneObject? scaleTarget;
    public Color[] colors = [];

    /// <summary>How far a timed copy may stray from the target, each way.</summary>
    public float offset = 1;

    public bool changeColor;

    // Not copied, or a trail that sits on its own target would start another in each copy.
    [NotCopied] private bool isGenerating;
    private float gapCount;
    private int colorIdx;
    private Vector3 lastPostion = Vector3.One;

    public void startGenerate()
    {
        (isGenerating, gapCount) = (true, gap);
        if (isByDis)
            lastPostion = target.Transform.Position with { Z = lastPostion.Z };
    }

    /// <summary>The copies that are there go on fading.</summary>
    public void stopGenerate() => isGenerating = false;

    public void onUpdate()
    {
        foreach (var data in imageDatas.Where(static data => data.tf.Object.Active))
            Fade(data);
        if (!isGenerating)
            return;

        if (isByDis)
            LeaveByDistance();
        else
            LeaveByTime();
    }

    /// <summary>A copy at the start of its life: a faded one if there is any, else a new one.</summary>
    public ImageData getData()
    {
        var data = imageDatas.Find(static data => !data.tf.Object.Active) ?? AddCopy();
        data.tf.Object.Active = true;
        data.tf.LocalScale = (scaleTarget ??= target).Transform.LocalScale;
        (data.color, data.life) = (data.color.WithAlpha(startAlpha), life);
        return data;
    }

    protected override void OnShown() => TimerManager.instance.addEventListeners(this);

    protected override void OnHidden() => TimerManager.instance.removeEventListeners(this);

    private ImageData AddCopy()
    {
        var copy = target.Copy(root.Transform);
        var data = new ImageData(copy.Transform, copy.AllInChildren<SpriteRenderer>());
        foreach (var sprite in data.sprs)
            sprite.SortingLayer = SortingLayers.Mst;
        imageDatas.Add(data);
        return data;
    }

    private void Fade(ImageData data)
    {
        if (data.life <= 0)
        {
            data.tf.Object.Active = false;
            return;
        }

        data.life = MathF.Max(0, data.life - Time.Delta);
        data.Paint(data.color.WithAlpha(startAlpha * data.life / life));
    }

    private void LeaveByDistance()
    {
        var curPostion = target.Transform.Position with { Z = lastPostion.Z };
        var distance = Vector3.Distance(lastPostion, curPostion);
        if (distance <= gap || gap <= 0)
            return;

        var count = (int)(distance / gap);
        for (var k = 0; k < count; k++)
            Leave(Vector3.Lerp(lastPostion, curPostion, k * gap / distance));
        lastPostion = Vector3.Lerp(lastPostion, curPostion, count * gap / distance);
    }

    private void LeaveByTime()
    {
        gapCount += Time.Delta;
        if (gapCount <= gap)
            return;

        gapCount -= gap;
        Leave(target.Transform.Position + new Vector3(Rng.Decorative(-offset, offset), Rng.Decorative(-offset, offset), 0));
    }

    private void Leave(Vector3 position)
    {
        var data = getData();
        if (changeColor && colors.Length > 0)
        {
            data.Paint(colors[colorIdx]);
            colorIdx = (colorIdx + 1) % colors.Length;
        }
        data.color = data.color.WithAlpha(startAlpha);
        data.tf.Position = position;
    }
}
