/*
 * Shows which buffs are running and how long each has left, along with the speed bonus and the
 * stage-jump switch. End dates pass through ShowBuff, which turns them into seconds and a caption,
 * and ShowIcon then hides the icon or writes the text; raid buffs go straight to ShowIcon, as they
 * are counted in hours. The jump switch changes the setting at once, and its icon is recoloured
 * when TopMenuReplies gets the answer.
 */
namespace Fivefold.Game;

// The icons of the running buffs, and the idle battle's speed.
public sealed partial class TopMenu
{
    private const int JumpOn = 1, JumpOff = 2, PercentPerReferral = 2;
    private const string JumpIcon = "Buffs/buff4";

    /// <summary>The time left in its largest unit: 2d, 23h, 59m, and never less than 1m.</summary>
    public static string GetStringFromSecToDay(int iSec) => TimeSpan.FromSeconds(iSec) switch
    {
        { Days: > 0 } left => $"{left.Days.ToText()}d",
        { Hours: > 0 } left => $"{left.Hours.ToText()}h",
        var left => $"{Math.Max(left.Minutes, 1).ToText()}m",
    };

    public override void ResetBuffs()
    {
        var user = gm.userInfo;
        ShowBuff("Buffs/buff1", user.addSpeedTwiceDate);
        ShowBuff("Buffs/buff2", user.addAttackDate);
        ShowBuff("Buffs/buff3", user.addExpDate);
        ShowBuff(JumpIcon, user.stageJump2Date);
        // The list may hold fewer than two dates; a missing one becomes an empty string instead of
        // an exception.
        ShowBuff("DraBuff2", gm.listBuffDates.ElementAtOrDefault(0) ?? "");
        ShowBuff("DraBuff4", gm.listBuffDates.ElementAtOrDefault(1) ?? "");
        // While DraBuff4 runs, DraBuff2 stays hidden even if its own date has time left.
        if (Find("DraBuff4").IsActive) Find("DraBuff2").Hide();

        Find("Buffs/buff3/IconTower").SetActive(gm.iStagePosition != StagePosition.Stages);
        ShowIcon("RecoBuff", gm.recommandMemberCount > 0, $"{(PercentPerReferral * gm.recommandMemberCount).ToText()}%");
        ResetSpeedText();
    }

    public override void ResetBuffsRaid()
    {
        string[] dates = [gm.userInfo.raidAttackBonusDate, gm.userInfo.raidExpBonusDate, gm.userInfo.raidLifeBonusDate];
        foreach (var (index, date) in dates.Index())
        {
            var hours = gm.GetBuffRemainTime(date, TimeUnit.Hours);
            ShowIcon($"RaidBuffs/buff{(index + 1).ToText()}", hours > 0, $"{hours.ToText()}h");
        }
    }

    /// <summary>Works out <see cref="GameManager.fGameSpeed"/> and shows what it adds.</summary>
    public override void ResetSpeedText()
    {
        gm.RefreshGameSpeed();
        // A speed factor of 1.5 gives 1.5 * 100 - 100, shown as +50%.
        SetText("SpeedTxt/Text", $"+{(gm.fGameSpeed * 100 - 100).ToText("G7")}%");
    }

    public override void ResetJumpIcon() => Find<Image>($"{JumpIcon}/Icon").Tint =
        gm.iStagePosition == StagePosition.Stages && gm.iStage2JumpOnOff == JumpOff ? Color.Gray : Color.White;

    public void ClickBtnJumOnOff()
    {
        if (gm.iStagePosition == StagePosition.EndlessTower) return;

        Play(Sound.Btn);
        // Any value other than JumpOn turns to JumpOn.
        gm.iStage2JumpOnOff = gm.iStage2JumpOnOff == JumpOn ? JumpOff : JumpOn;
        Send(Requests.SetServerUpdate(StageAction.SwitchJump, gm.iStage2JumpOnOff), Sender.TopMenu);
    }

    private void ShowBuff(string icon, string endDate)
    {
        var seconds = gm.GetBuffRemainTime(endDate, TimeUnit.Seconds);
        // With 90 seconds left the caption is 1m; at zero or below one is worked out too, but
        // ShowIcon does not write it.
        ShowIcon(icon, seconds > 0, GetStringFromSecToDay(seconds));
    }

    private void ShowIcon(string icon, bool isOn, string caption)
    {
        Find(icon).SetActive(isOn);
        if (isOn) SetText($"{icon}/Time", caption);
    }
}

/// <summary>The reply to the stage-jump switch.</summary>
public sealed class TopMenuReplies : Replies
{
    protected override void Register() => On(UpdateRoute.TopMenu).Do(_ => Screen<TopMenu>()?.ResetJumpIcon());
}
