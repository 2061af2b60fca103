namespace Marrowvale.Game;

// Loading, refreshing and trying out stored levels.
public sealed partial class MapEditorUI
{
    /// <summary>The level that was asked for last.</summary>
    public string lastName = "";

    public bool isGuideShow = true;

    public void ClickLoad()
    {
        (isGuideShow, changed) = (true, false);
        loadMap(Controller.mapName = mapText.Value);
    }

    /// <summary>Says whether there is a sound level of that name; if not, the board stays as it is.</summary>
    public bool loadMap(string path)
    {
        lastName = path;
        if (FindLevel(path) is not { } template)
            return false;

        itemRoot?.Object.DestroyNow();
        var level = template.Instantiate<MapData>(Transform);
        itemRoot = level.Transform;

        widthSlider.Max = heightSlider.Max = Math.Max(heightSlider.Max, Math.Max(level.width, level.height));
        (widthSlider.Value, heightSlider.Value) = (level.width, level.height);
        OnWidthChange(level.tileList);

        guideArray = NewGrid<GridItem>();
        level.guideList.ForEach(guide => guideArray[guide.x, guide.y] = guide);
        gridItems.Clear();
        gridItems.AddRange(level.gridList);
        return true;
    }

    /// <summary>Hides the guide lines, or shows them again.</summary>
    public void ClickHide()
    {
        isGuideShow = !isGuideShow;
        foreach (var guide in guideArray)
        {
            if (guide.Exists())
                guide.Object.Active = isGuideShow;
        }
    }

    /// <summary>Plays the stored level of the typed name, without the edits.</summary>
    public void GoToGame()
    {
        if (FindLevel(mapText.Value) is null)
            return;

        Controller.mapName = mapText.Value;
        Scenes.Load(Controller.SceneName);
    }

    public void Refresh() => RefreshOnly();

    /// <summary>Replaces each shown record of the level by a fresh copy of its template.</summary>
    public void RefreshOnly()
    {
        foreach (var old in Object.AllInChildren<GridItem>())
        {
            ClickObj(old.Object.Name);
            var fresh = _curItem!;
            if (gridItems.IndexOf(old) is >= 0 and var place)
                gridItems[place] = fresh;
            else
                gridItems.Add(fresh);

            fresh.tf.SetParent(old.tf.Parent, keepWorld: true);
            (fresh.tf.Position, fresh.tf.Angles, fresh.tf.LocalScale) = (old.tf.Position, old.tf.Angles, old.tf.LocalScale);
            (fresh.x, fresh.y) = (old.x, old.y);
            fresh.Refresh(old);

            _curItem = null;
            old.tf.SetParent(null, keepWorld: true);
            old.Object.Destroy();
        }
    }

    public void RefreshAll() => StartRoutine(OneByOne());

    /// <summary>There is no file to write, so this always succeeds.</summary>
    public static bool GenerateMap(string givenPath) => true;

    /// <summary>The editor writes nothing back: levels are changed in their files.</summary>
    public void ClickSave()
    {
    }

    /// <summary>Does nothing, as the editor shows one level at a time.</summary>
    public void ClickLoadAll()
    {
    }

    /// <summary>Does nothing, as the figures keep their first skin here.</summary>
    public void ClickSkin()
    {
    }

    private IEnumerator<Wait> OneByOne()
    {
        mask.Active = true;
        foreach (var file in Content.List(Controller.MapFolder, LevelFile.Ending))
        {
            if (!loadMap(Path.GetFileName(file).Split('.')[0]))
                continue;

            yield return Wait.NextFrame;
            RefreshOnly();
            yield return Wait.NextFrame;
            Log.Write(LevelFile.PathOf(lastName));
        }
        mask.Active = false;
    }

    /// <summary>The template of a stored level. When there is none that can be built, the author is told why.</summary>
    private Template? FindLevel(string name)
    {
        var fault = $"There is no stored level \"{name}\"";
        try
        {
            if (Resources.Find<Template>(Controller.MapFolder + name) is { } template)
            {
                template.Peek();
                return template;
            }
        }
        catch (InvalidDataException refusal)
        {
            fault = refusal.Message;
        }

        Log.Write(fault);
        hint.Warn(fault);
        return null;
    }
}
