namespace Marrowvale.Game;

/// <summary>A line of marks that a tutorial could point along. No screen uses one yet.</summary>
public sealed class GuideLine : Component
{
    public List<UiRect> units = [];

    public void Init()
    {
    }
}
