/*
 * Holds a word puzzle and the letters that spell it. GridSpellStuff picks one of four words by
 * idx, and CreateKey then sets curWord, the picture and the hidden record that the word names.
 * Each GridChar holds a place in that word, finds the puzzle and copies the matching letter shape
 * from its chars. Letters do not watch the puzzle, so after curWord changes OnWordChange must be
 * called on them, as the puzzle's C key does.
 */
namespace Marrowvale.Game;

/// <summary>The record of a word puzzle: spelling its word reveals the thing that the word names.</summary>
public sealed class GridSpellStuff : GridItem
{
    /// <summary>
    /// Entry for entry, this list, Words and stuffSprs describe the same thing, since one idx reads
    /// them all; a new word needs an entry in each.
    /// </summary>
    public static readonly List<string> stuffName = ["Exit", "Key", "Gun", "Girl"];
    public static readonly List<string> Words = ["EXIT", "KEY", "GUN", "GIRL"];

    /// <summary>What a letter copies for its look, from "A" on.</summary>
    public Transform[] chars = [];

    public Sprite[] stuffSprs = [];
    public SpriteRenderer stuffSprd = null!;
    public string curWord = "EXIT";
    public GridItem? realStuff;

    /// <summary>The word's place in <see cref="Words"/>.</summary>
    public int idx;

    public override GridItem? HiddenRecord => realStuff;

    public override GridType GetGridType() => GridType.SpellStuff;

    public void CreateKey(Transform? root)
    {
        curWord = Words[idx];
        realStuff?.Object.Destroy();
        realStuff = CreateHidden(stuffName[idx], root);
        stuffSprd.Sprite = stuffSprs[idx];
    }

    public override void KeyDown(Key key)
    {
        if (key != Key.C)
            return;

        var root = MapEditorUI.Instance.itemRoot;
        idx = (Words.IndexOf(curWord) + 1) % Words.Count;
        CreateKey(root);
        root?.Object.AllInChildren<GridChar>().ForEach(letter => letter.OnWordChange());
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        // A copy's field still points to the pick-up of the record it was copied from, so it is
        // cleared before CreateKey, which would destroy it.
        realStuff = null;
        CreateKey(MapEditorUI.Instance.itemRoot);
    }

    public override void Refresh(GridItem other)
    {
        idx = ((GridSpellStuff)other).idx;
        CreateKey(MapEditorUI.Instance.itemRoot);
    }

    public override string? FindFault() => Words.Contains(curWord)
        ? OutOfRange(nameof(idx), idx, 0, Words.Count - 1)
        : $"\"{nameof(curWord)}\" must be one of {string.Join(", ", Words)}";

    /// <summary>A level may name the word by its place or spell it out.</summary>
    public override void ApplySettings()
    {
        // An idx of 0 may mean that the level gave only the word, so the word decides: "GUN" gives
        // 2. Any other idx wins, and CreateKey overwrites curWord.
        if (idx == 0)
            idx = Words.IndexOf(curWord);
        CreateKey(tf.Parent);
    }

    protected override void OnDestroyed() => realStuff?.Object.Destroy();
}

/// <summary>The record of one letter of the level's word.</summary>
public sealed class GridChar : GridItem
{
    public const int numA = 'A';

    public char myChar;

    /// <summary>The letter's place in the word.</summary>
    public int idx;

    public GridSpellStuff? word;
    public Transform? charTf;

    public override GridType GetGridType() => GridType.Char;

    public void OnWordChange()
    {
        word = World.Find<GridSpellStuff>();
        SetLetter();
    }

    public void SetLetter()
    {
        if (!word.Exists())
            return;

        // Wraps the place to the word's length, so 3, the last letter of EXIT, becomes 0 when the
        // word is KEY.
        idx %= word.curWord.Length;
        myChar = word.curWord[idx];
        charTf?.Object.Destroy();
        // chars is indexed from 'A', so 'E' takes entry 4.
        charTf = word.chars[myChar - numA].Copy(tf);
        (charTf.LocalPosition, charTf.LocalScale, charTf.Object.Active) = (Vector3.Zero, Vector3.One, true);
    }

    public override void KeyDown(Key key)
    {
        if (key == Key.R)
        {
            OnWordChange();
        }
        else if (key == Key.C && word.Exists())
        {
            idx++;
            SetLetter();
        }
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        OnWordChange();
    }

    public override void Refresh(GridItem other)
    {
        idx = ((GridChar)other).idx;
        OnWordChange();
    }

    public override string? FindFault() => idx < 0 ? $"\"{nameof(idx)}\" must not be negative" : null;

    public override void ApplySettings()
    {
        word = tf.Parent?.Object.FindInChildren<GridSpellStuff>();
        SetLetter();
    }

    protected override void OnStarted() => word = World.Find<GridSpellStuff>();
}
