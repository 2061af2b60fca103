namespace Marrowvale.Game;

/// <summary>On the root of every theme and story: the colours, paper, walls and music that go with it.</summary>
public sealed class SceneObj : Component
{
    public Color skyCol;
    public Color wallLineCol;

    /// <summary>Of walls and floor blocks.</summary>
    public Material mat = null!;

    public Sprite[] deco = [];

    /// <summary>The paper of one cell.</summary>
    public Sprite bgSpr = null!;

    public DrawMode drawMode;

    /// <summary>What an exit copies for its look.</summary>
    public Transform door = null!;

    /// <summary>Of the line round the paper.</summary>
    public Material edgeMat = null!;

    public int cornerCount = 3;
    public AudioClip bgMusic = null!;
    public Sprite skinBg = null!;
    public Color skinEdgeCol = Color.Grey;
    public Sprite skinFloorSpr = null!;

    /// <summary>The chance that a cell is decorated.</summary>
    public float decoRate = 0.6f;
}
