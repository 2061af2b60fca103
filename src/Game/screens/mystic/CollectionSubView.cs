namespace Marrowvale.Game;

/// <summary>The base of a paged section of the collection. A section says itself how it turns and hides.</summary>
public class CollectionSubView : Component
{
    public CollectionView collectionView = null!;

    protected float _pageWidth;
    protected int _pageCount;
    protected int _pageIdx;

    public int pageCount => _pageCount;

    public int pageIdx => _pageIdx;

    public virtual void Show(float pageWidth) => _pageWidth = pageWidth;

    public virtual void SetCurPage(int pageIdx)
    {
    }

    public virtual void Hide()
    {
    }
}
