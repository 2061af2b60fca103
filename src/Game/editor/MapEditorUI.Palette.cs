/*
 * Turns one table of labels and template names into the dropdown's options, and a choice in the
 * dropdown into a record in hand. OnStarted fills the dropdown from dropData1; OnDropValChange
 * then looks up the template name and gives it to ClickObj. Both lists and the options keep the
 * table's order, and the lookup rests on that.
 */
namespace Marrowvale.Game;

// The templates that can be taken in hand.
public sealed partial class MapEditorUI
{
    /// <summary>
    /// The second half of a pair is added to GridItem.Folder to load the template, and also becomes
    /// the name of the object in hand.
    /// </summary>
    private static readonly (string Label, string Template)[] Offered =
    [
        ("强盗", "Rober"), ("女主", "Girl"), ("狗", "Dog"), ("笼子", "Cage"),
        ("狗笼", "DogCage"), ("花", "Flower"), ("激光", "Lazer"), ("镜子", "Mirror"),
        ("推子", "Push"), ("按钮", "Button"), ("地刺", "Lurker"), ("激光笼", "LazerCage"),
        ("火炮", "FireBase"), ("传送门", "Transport"), ("射箭", "Arrow"), ("石头", "Stone"),
        ("挡板", "Paddle"), ("水", "Water"), ("火", "Fire"), ("移动地板", "MoveFloor"),
        ("僵尸", "Zombie"), ("棺材", "Coffin"), ("网", "Net"), ("蜘蛛", "Spider"),
        ("出口", "Exit"), ("火把", "Torch"), ("钥匙", "Key"), ("钻石", "Diamond"),
        ("枪", "Gun"), ("触手", "Tentacle"), ("强盗2", "Rober2"), ("剑", "Sword"),
        ("ET", "Rober3"), ("月光宝盒", "MoonBox"), ("照妖镜", "LazerMirror"), ("加农炮", "Cannon"),
        ("定时炸弹", "CountBomb"), ("上下移动块", "UpDownFloor"), ("移动轨道", "UpDownFloorRail"), ("水管", "Tube"),
        ("摇杆", "Switch"), ("金币桶", "GoldBucket"), ("牛魔王", "Cowman"), ("海盗", "Pirate"),
        ("海龟", "Turtle"), ("哭泣天使", "CryAngle"), ("风扇", "Fan"), ("毒药", "Poison"),
        ("暴漫", "CrazyHead"), ("屎", "Shit"), ("暴漫2", "HeadTest"), ("隐身", "Spell"),
        ("保安", "Police"), ("百合", "Lily"), ("咸鱼", "RoberFish"), ("天使笼子(废)", "AngleCage"),
        ("天使锁", "AngleLock"), ("面具", "GasMask"), ("树妖", "RoberShuYao"), ("炸鸡叔", "RoberChickenBoss"),
        ("母狗", "DogGirl"), ("拼写对象", "SpellStuff"), ("字母", "Char"),
    ];

    /// <summary>The palette's labels.</summary>
    public readonly List<string> dropListName = [.. Offered.Select(entry => entry.Label)];

    /// <summary>The name under "Items/" that goes with each label.</summary>
    public readonly List<string> dropListItem = [.. Offered.Select(entry => entry.Template)];

    /// <summary>The palette rests on its first option, so that the same template can be chosen twice running.</summary>
    private List<DropdownOption> dropData1 =>
        [new("null"), .. dropListName.Zip(dropListItem, (label, template) => new DropdownOption(label, template))];

    public void OnDropValChange()
    {
        // The resting option has no template, and its index below would be -1. This also ends the
        // call if the reset to 0 raises another change.
        if (dropdown.Value == 0)
            return;

        // Options run one ahead of the list: value 2 gives dropListItem[1], "Girl".
        ClickObj(dropListItem[dropdown.Value - 1]);
        dropdown.Value = 0;
    }
}
