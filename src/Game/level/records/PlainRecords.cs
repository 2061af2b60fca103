namespace Marrowvale.Game;

/// <summary>The record of a figure whose kind needs no settings.</summary>
public sealed class GridRole : GridItem
{
    public GridType roleType;

    public override GridType GetGridType() => roleType;

    /// <summary>The first piece of a path that is cut at each "Assets/".</summary>
    public static string GetPathUnderAssets(string path) =>
        path.Split("Assets/", StringSplitOptions.RemoveEmptyEntries).FirstOrDefault("");
}

/// <summary>The record of a thing whose kind needs no settings.</summary>
public sealed class GridTool : GridItem
{
    public GridType toolType;

    public override GridType GetGridType() => toolType;
}

public sealed class GridGoldBucket : GridItem
{
    public Transform wrapperTf = null!;
    public Transform gold = null!;

    public override GridType GetGridType() => GridType.GoldBucket;
}

public sealed class GridFireBase : GridItem
{
    public Transform bulletPrefab = null!;

    public override GridType GetGridType() => GridType.FireBase;

    public override void KeyDown(Key key)
    {
        if (key == Key.X)
            tf.LocalScale = new Vector3(-tf.LocalScale.X, 1, 1);
    }

    public override GameItemBase AddGameComponent()
    {
        var fireBase = (GameFireBase)base.AddGameComponent()!;
        fireBase.bulletPrefab = bulletPrefab;
        return fireBase;
    }
}

public sealed class GridTransport : GridItem
{
    public Material? defaultMat;
    public Material waveMat = null!;

    public override GridType GetGridType() => GridType.Transport;

    public override void KeyDown(Key key)
    {
        if (key == Key.X)
            MirrorX();
    }

    public override GameItemBase AddGameComponent() =>
        Object.Add(new GameTransport { defaultMat = defaultMat, waveMat = waveMat });
}

/// <summary>A line that helps the author in the editor; it plays no part in the game.</summary>
public sealed class GridGuide : GridItem
{
    public bool isVertical = true;

    public override GridType GetGridType() => GridType.GuideLine;

    public override void KeyDown(Key key)
    {
        if (key == Key.R)
            Turn();
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        isVertical = true;
    }

    public override void Turn() => SetVertical(!isVertical);

    public override void Refresh(GridItem other) => SetVertical(((GridGuide)other).isVertical);

    private void SetVertical(bool vertical) => (isVertical, tf.Angles) = (vertical, new Vector3(0, 0, vertical ? 0 : 90));
}
