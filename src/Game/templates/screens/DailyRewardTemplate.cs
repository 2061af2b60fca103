/*
 * Lays out the daily reward panel and hands its parts to a DailyRewardView. Build makes the view
 * before the buttons, whose actions call it, then runs Day for each entry of
 * Settings.sevenRewards, the entry's index being the day, counted from 0. Day lays out one card,
 * and Picture fills it with gold or skins.
 */
namespace Marrowvale.Game.Templates;

/// <summary>The daily reward panel: the days three to a row, and the last across the whole width.</summary>
public static class DailyRewardTemplate
{
    private const int Columns = 3;
    private const float Gap = 14;
    private static readonly Vector2 Cell = new(272, 300);

    public static DailyRewardView Build(Component parent)
    {
        var screen = parent.AddModal("DailyReward");
        var panel = screen.AddPanel(960, 1280).At(0, -16);
        var view = screen.With(new DailyRewardView { cg = screen, rect = panel.Rect, normalCol = Palette.Wood.WithAlpha(0.2f) });
        view.titleText = panel.AddTitle();
        view.dailyRewardUnits = [.. Settings.sevenRewards.Select((reward, day) => Day(panel, reward, day))];

        var plain = panel.AddButton("Get", Tone.Green, () => view.ClickGet(false), 320).At(0, -505);
        (view.GetBtnRect, view.getText) = (plain.Rect, plain.AddWords());

        var advert = panel.AddButton("GetMore", Tone.Gold, () => view.ClickGet(true), 320).At(190, -505);
        (view.adBtn, view.goldText) = (advert.Object, advert.AddWords("video"));
        view.rateText = advert.Face!.AddCaption("Rate", TypeScale.Body, 110, 60).Tinted(Palette.RedLight).At(128, 56).Turned(-14);
        return view;
    }

    private static DailyRewardUnit Day(Component panel, SevenRewards reward, int day)
    {
        // Day 6 begins the third row and takes all of it: 3 * 286 - 14 = 844 units wide. An eighth
        // entry would land on top of this card.
        var isWide = day == 2 * Columns;
        var pitch = Cell + new Vector2(Gap);
        var width = isWide ? Columns * pitch.X - Gap : Cell.X;
        // Columns stand at x = -286, 0 and 286, rows at y = 378, 64 and -250. Day 4 gives 4 % 3 -
        // 1 = 0 and 4 / 3 = 1, hence (0, 64).
        var card = panel.AddWell(width, Cell.Y).Named("Day")
            .At(isWide ? 0 : (day % Columns - 1) * pitch.X, 378 - day / Columns * pitch.Y);
        var background = card.AddImage("Ui/Rewards#today").Stretched();
        Picture(card, reward, day).At(isWide ? -200 : 0, isWide ? 0 : 10).Scaled(isWide ? 1.7f : 1);

        var title = card.AddCaption("Title", TypeScale.Body, 230, 56).At(isWide ? 170 : 0, isWide ? 60 : 110);
        var amount = isWide
            ? card.AddLabel("Amount", TypeScale.Heading, 420, 130).At(170, -40)
            : card.AddLabel("Amount", TypeScale.Small, 236, 72).At(0, -100);
        // Added last, so that the veil and its check lie over the picture and the words.
        var taken = card.AddWell(width, Cell.Y).Named("Taken").Tinted(Color.White.WithAlpha(0.55f));
        taken.AddIcon("check", 160);
        return card.With(new DailyRewardUnit
        {
            outline = title.OutlineWidth,
            dayText = title,
            numText = amount,
            bgImg = background,
            maskobj = taken.Object,
        });
    }

    private static UiRect Picture(Component card, SevenRewards reward, int day)
    {
        var picture = card.AddRect("Picture");
        if (reward.rewardType == RewardType.Gold)
        {
            picture.AddImage("Ui/Rewards#gold").Scaled(0.34f + 0.012f * day);
            return picture;
        }

        // For a reward other than gold, numOrId is a skin's id. A pair sets the man left and the
        // woman right, mirrored by the negative x scale.
        var skin = Global.csvSkin.GetUnitById(reward.numOrId);
        var isPair = reward.extraVal > 1;
        picture.AddImage(CsvSkin.manTexturePath + skin.Res).At(isPair ? -48 : 0, 0).Scaled(0.58f);
        if (isPair)
            picture.AddImage(CsvSkin.womanTexturePath + skin.Res).At(48, 0).Scaled(-0.58f, 0.58f);
        return picture;
    }
}
