using System.Globalization;

namespace Marrowvale.Game;

/// <summary>An icon followed by a number, in a frame that fits both.</summary>
public sealed class ItemAndNum : Component
{
    private const float Gap = 1;

    public UiRect root = null!;
    public Image icon = null!;
    public Text text = null!;

    public void show(Sprite spr, int num)
    {
        icon.ShowSprite(spr);
        show(num);
    }

    public void show(int num)
    {
        text.Value = num.ToString(CultureInfo.InvariantCulture);
        root.Size = icon.Rect.Size + new Vector2(Gap + text.PreferredWidth, 0);
    }
}
