namespace Marrowvale.Game.Templates;

/// <summary>The names by which clips find the parts of a puppet, and the events that they raise.</summary>
internal static class Rig
{
    /// <summary>Everything but the shadow. It turns and squashes about the feet.</summary>
    public const string Figure = "Figure";

    public const string Shadow = "Shadow";
    public const string Head = "Head";
    public const string Face = "Face";
    public const string NearArm = "NearArm";
    public const string FarArm = "FarArm";
    public const string NearLeg = "NearLeg";
    public const string FarLeg = "FarLeg";

    /// <summary>What swings from the head: a ponytail, a plume, a dog's ear.</summary>
    public const string Tuft = "Tuft";

    /// <summary>What swings behind the body: a cape, a sack, a tail.</summary>
    public const string Back = "Back";

    /// <summary>A sign of feeling by the head, such as a heart; hidden unless a clip shows it.</summary>
    public const string Emote = "Emote";

    public const string GunGrip = "Gun";
    public const string Rope = "Rope";
    public const string Beard = "Beard";
    public const string Cloud = "Cloud";

    public const string EndEvent = "onComplete";
    public const string AttackEvent = "onAttack";

    public static string FaceSprite(string face) => $"Role/Faces#{face}";

    public static string PropSprite(string prop) => $"Figures/Props#{prop}";
}
