/*
 * Keeps the bar over the battle in step with the player's data. The first frame draws everything
 * once; after that ChangeAllHaveNum redraws the standing part, lets the counters float their
 * changes and plays a pending level-up, while the smaller Change methods redraw one piece each.
 * Values are read afresh at each call, so the data must be up to date before a method here is
 * called.
 */
namespace Fivefold.Game;

/// <summary>What lies over the idle battle: the level, the counters, the buffs, the current quest and the menu.</summary>
public sealed partial class TopMenu : TopBar
{
    private const int FieldBossWarning = 1200, FieldBossDelay = 65;

    private ResourceCounter[] Counters =>
        field ??= [.. Find("GoldNum").NamedChildren.Select(counter => counter.Get<ResourceCounter>())];

    /// <summary>The refresh after every resource block.</summary>
    public override void ChangeAllHaveNum()
    {
        ShowStanding();
        // ShowStanding has already written the new amounts; each counter now compares with what it
        // last announced, so a second call without a change floats nothing.
        foreach (var counter in Counters) counter.FloatChange();
        if (!gm.bLevelUp) return;

        // Lowered before playing, so that later refreshes do not play the same level-up again.
        gm.bLevelUp = false;
        PlayAni_LevelUp();
    }

    public override void ChangeLevel()
    {
        SetText("CharBg/LevelTxt", $"Lv.{gm.userInfo.userLevel}");
        var (gained, span) = gm.GetLevelPoint_1();
        Find<Bar>("CharBg/gage/LevelGage").Amount = (float)gained / span;
    }

    public void ChangePiece() => Redraw(Resource.DungeonKey);

    public void ChangeMeat() => Redraw(Resource.Meat);

    public void ChangeGold() => Redraw(Resource.Gold);

    public void ChangeJewel() => Redraw(Resource.Gems);

    public override void ChangeMainHero() => Find<Image>("CharBg/Char").Src = Pictures.Portrait(gm.userInfo.representChar.ToIntOr(0));

    public void CheckNewQuest()
    {
        var quest = gm.nowQuestInfo;
        Find("NowQuest").SetActive(quest.questName != "");
        if (quest.questName == "") return;

        // The tag, then the name up to the next "]", after the one character that parts them; a name without a tag is all name.
        var pieces = quest.questName.Split(']');
        // "[A] Name" splits into "[A" and " Name", which gives "Name"; Math.Min keeps "[A]", whose
        // second piece is empty, from being sliced past its end.
        var name = pieces.Length == 1 ? pieces[0] : pieces[1][Math.Min(1, pieces[1].Length)..];
        SetText("NowQuest/Title1", pieces.Length == 1 ? "" : pieces[0] + "]");
        SetText("NowQuest/Title2", name);
        SetText("NowQuest/Num", $"{quest.clearCount}/{quest.totalCount}");
        Find("NowQuest/Done").SetActive(quest.clearCount == quest.totalCount);
        Find<Image>("NowQuest/RewardIcon").Src = Pictures.Of((Resource)quest.rewardItem.Split('_')[0].ToIntOr(0));
    }

    public void CheckFieldBoss()
    {
        var icon = Find<FieldBossIconEffect>("BtnFieldBoss");
        if (gm.userInfo.etcInfo.Split('|') is not [_, _, _, not "" and var time, var room, ..])
        {
            icon.Hide();
            return;
        }

        // A time 100 seconds ahead gives 165, and a null counts as -1, giving 64. Saturating
        // clamps a far-off time to the limits of int instead of wrapping round.
        var left = int.CreateSaturating((gm.WholeSecondsUntil(time) ?? -1) + FieldBossDelay);
        if (left > FieldBossWarning) return;

        icon.Show();
        icon.currBossSec = room;
        // Below zero means that more than 65 seconds have passed since the listed time.
        if (left < 0) icon.Set_Living();
        else icon.Set_20Left(left);
    }

    public override void SetNewMailNum()
    {
        var unread = gm.userInfo.newMailCount;
        // A notice not yet seen counts as news too; without unread mail the badge then shows "!".
        var hasNews = unread != 0 || gm.newsListLastSeq != gm.prefs[Pref.LastNoticeSeen];
        Find("BtnMail/EndNum").SetActive(hasNews);
        SetText("BtnMail/EndNum/Text", unread != 0 ? unread.ToText() : "!");
        Find("BtnMenuShow/EndNum").SetActive(hasNews && Find("BtnMail").IsActive);
    }

    public void UpdateChatText()
    {
        if (!popChat.IsActiveInTree) Find("ChatBg/BtnChat/EndNum").Show();
    }

    public void PlayAni_LevelUp()
    {
        Find("LevelUp").Show();
        Find<Timeline>("LevelUp").Play();
        Play(Sound.UserLevelUp);
    }

    protected override void OnCreate()
    {
        BindButtons();
        Find<Timeline>("LevelUp").Stopped += timeline => timeline.Hide();
        WhileShown(gm.ChatLineArrived, UpdateChatText);
    }

    protected override void OnFirstFrame()
    {
        ShowStanding();
        ChangeMainHero();
        ResetBuffs();
        ResetBuffsRaid();
        ResetBtnTower();
        RestoreMenu();
        ResetJumpIcon();
    }

    protected override void OnHide() => CancelAll();

    private void ShowStanding()
    {
        ChangeLevel();
        foreach (var counter in Counters) counter.Redraw();
        SetNewMailNum();
        CheckNewQuest();
        CheckFieldBoss();
    }

    /// <summary>
    /// First throws when no counter carries the resource, so the layout must hold one for each
    /// Change method that calls this.
    /// </summary>
    private void Redraw(Resource resource) => Counters.First(counter => counter.resource == resource).Redraw();
}
