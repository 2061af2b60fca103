namespace Marrowvale.Game.Templates;

/// <summary>The pictures that several stories use.</summary>
internal static class Props
{
    public const string Letter = "Stories/Props#letter";
    public const string Question = "Stories/Props#question";
    public const string Puff = "Stories/Props#puff";
    public const string Cross = "Figures/Talk#cross";
    public const string Heart = "Figures/Props#heart";
    public const string Bang = "Figures/Props#flash";
    public const string Twinkle = "Items/PickUps#twinkle";
    public const string Flower = "Items/PickUps#flower";

    /// <summary>A part of the stories' own sheet.</summary>
    public static string Own(string part) => $"Stories/Props#{part}";
}
