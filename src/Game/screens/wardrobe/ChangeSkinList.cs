namespace Marrowvale.Game;

/// <summary>Dresses a pair of figures by skin id, with no need of the skin table.</summary>
public sealed class ChangeSkinList : Component
{
    public Transform man = null!;
    public Transform woman = null!;

    public void ChangeMan(int skinId) => RoleSprites.Dress(man, isMan: true, $"{skinId}");

    public void ChangeWoman(int skinId) => RoleSprites.Dress(woman, isMan: false, $"{skinId}");
}
