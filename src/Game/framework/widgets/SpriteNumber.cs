using System.Globalization;

namespace Marrowvale.Game;

/// <summary>A number or a percentage set in digit sprites, centred on its own position.</summary>
public sealed class SpriteNumber : Component
{
    private const int PointSprite = 11;
    private const int PercentSprite = 12;

    /// <summary>The slots from left to right; further ones are copies of the first.</summary>
    public List<SpriteRenderer> numbers = [];

    public SceneObject go = null!;

    /// <summary>The digits, then one unused place, the decimal point and the percent sign.</summary>
    public Sprite[] numberSprs = [];

    /// <summary>The sign of a positive number, and that of 0.</summary>
    public Sprite[] signSprs = [];

    /// <summary>World units to a sprite's pixel.</summary>
    public float rate = 0.01f;

    public void show(int number, float gap) => show(number, numberSprs, gap, hasSign: false, signSprs);

    /// <param name="gap">In pixels.</param>
    public void show(int number, Sprite[] sprs, float gap, bool hasSign, Sprite[] sSprs)
    {
        var row = number.ToString(CultureInfo.InvariantCulture).Select(digit => sprs[digit - '0']).ToList();
        var gaps = row.Count - 1;
        if (hasSign)
            row.Insert(0, sSprs[number >= 1 ? 0 : 1]);

        Arrange(row, gap * rate, gaps);
        if (hasSign)
            numbers[0].Transform.LocalPosition += Vector3.UnitY * rate * (row[1].Size.Y - row[0].Size.Y) / 2;
    }

    /// <summary>Shows 0.1234 as 12.34%, always in <see cref="numberSprs"/>.</summary>
    /// <param name="gap">In world units.</param>
    public void showF(float number, Sprite[]? sprs, float gap)
    {
        var text = (number * 100).ToString("0.00", CultureInfo.InvariantCulture) + "%";
        var row = text.Select(sign => numberSprs[sign switch { '.' => PointSprite, '%' => PercentSprite, _ => sign - '0' }]);
        Arrange([.. row], gap, text.Length - 1);
    }

    private void Arrange(List<Sprite> row, float gap, int gaps)
    {
        while (numbers.Count < row.Count)
            numbers.Add(numbers[0].Copy(Transform));

        var x = -(gap * gaps + row.Sum(sprite => sprite.Size.X) * rate) / 2;
        for (var i = 0; i < numbers.Count; i++)
        {
            numbers[i].Object.Active = i < row.Count;
            if (i >= row.Count)
                continue;

            numbers[i].Sprite = row[i];
            numbers[i].Transform.LocalPosition = new Vector3(x, 0, 0);
            x += (i == 0 ? 0 : gap) + row[i].Size.X * rate;
        }
    }
}
