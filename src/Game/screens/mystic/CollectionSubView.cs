namespace Marrowvale.Game;

/// <summary>The base of a paged section of the collection. A section says itself how it turns and hides.</summary>
public class CollectionSubView : Component
{
    public CollectionView collectionView = null!;

    public float pageWidth { get; private set; }
    public int pageCount { get; protected set; }
    public int pageIdx { get; protected set; }

    public virtual void Show(float pageWidth) => this.pageWidth = pageWidth;

    public virtual void SetCurPage(int pageIdx)
    {
    }

    public virtual void Hide()
    {
    }
}
