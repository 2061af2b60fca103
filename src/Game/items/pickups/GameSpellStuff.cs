namespace Marrowvale.Game;

/// <summary>A picture that turns into the real thing when the letters on the board spell its name along a row.</summary>
public sealed class GameSpellStuff : GameItemBase
{
    /// <summary>How far in front of the paper an item stands.</summary>
    private const float ItemDepth = 0.8f;

    private readonly List<GameChar> charObjList = [];

    private GridSpellStuff stuffData => (GridSpellStuff)gridData;
    private int wordNum => stuffData.curWord.Length;

    public override void Init(MapData mapData)
    {
        stuffData.realStuff!.Object.Active = false;
        Listen(GridType.Char);
    }

    public override void ResetEachRound() => charObjList.Clear();

    public override void LocationNoticeHandler(GameItemBase other)
    {
        if (other is GameChar letter && charObjList.Count < wordNum)
            charObjList.Add(letter);
    }

    public override void CheckAfterFolding(MapData mapData) => CheckAvailable();

    private void CheckAvailable()
    {
        if (!CheckSpell())
            return;

        foreach (var letter in charObjList)
            letter.Disappear();
        Level.Remove(this);

        var stuff = stuffData.realStuff!;
        stuff.Put(x, y);
        stuff.Transform.LocalPosition -= Vector3.UnitZ * ItemDepth;
        stuff.Object.Active = true;
        stuffData.stuffSprd.Object.Active = false;
        Announce(GameItemEvent.SpellStuffShow, stuff.Object.Get<GameItemBase>());
    }

    private GameChar? GetChar(char c) => charObjList.Find(letter => letter.charData.myChar == c);

    /// <summary>All letters are there, in one row and in order; there may be gaps between them.</summary>
    private bool CheckSpell()
    {
        GameChar? previous = null;
        foreach (var c in stuffData.curWord)
        {
            if (GetChar(c) is not { } letter || (previous is not null && (letter.y != previous.y || letter.x <= previous.x)))
                return false;
            previous = letter;
        }
        return true;
    }
}
