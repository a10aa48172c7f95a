/*
 * Collects what the player types into the two clan forms, checks that nothing is empty and sends
 * it as a clan action. The shared base keeps the chosen badge, which the picker hands back through
 * ChangeBadge. Neither form acts on its own request: ClanReplies calls their Complete methods once
 * the server has answered, and these make Sub81 fetch the clan again.
 */
namespace Fivefold.Game;

/// <summary>What founding a clan and changing its settings share: a badge, a description and the level to join.</summary>
public abstract class ClanForm : ClanComponent, IBackKey
{
    /// <summary>
    /// Counted from 1, since SetBadge takes one off to find the picture; Request sends it as it
    /// stands.
    /// </summary>
    private int idxSelBadge;

    protected Sub81 sub81 => World.Get<Sub81>();

    protected InputField inputExp => Find<InputField>("ClanExp/InputField");

    protected InputField inputLevel => Find<InputField>("ClanLevel/InputField");

    public virtual void ChangeBadge(int iSelBadge)
    {
        idxSelBadge = iSelBadge;
        SetBadge("ClanMark/Icon", iSelBadge);
    }

    /// <summary>
    /// The picker starts on the present badge and gets this form as its host, so that its closing
    /// calls ChangeBadge here.
    /// </summary>
    public void ClickBtnChangeBadge() => Open<PopClanSelBadge>(picker => (picker.host, picker.iSelBadge) = (this, idxSelBadge));

    public abstract void ClickExit();

    public void OnBackKey() => ClickExit();

    /// <summary>
    /// The level field is limited by digits: a highest level of 50 would give room for two.
    /// </summary>
    protected override void OnCreate()
    {
        (inputExp.Limit, inputLevel.Limit) = (ClanRules.LongestText, ClanRules.HighestJoinLevel.ToText().Length);
        OnSilentTap("BtnClose", ClickExit);
        OnTap("ClanMark/BtnChangeBadge", ClickBtnChangeBadge);
    }

    /// <summary>Alerts with the field's own guide when it is empty.</summary>
    protected bool IsFilled(InputField input)
    {
        if (input.Value == "") gm.Alert(input.Placeholder);
        return input.Value != "";
    }

    /// <summary>
    /// Fills the blanks that SetClanAction leaves. A level that is no number goes out as 0.
    /// </summary>
    protected ApiCallData Request(ClanAction action, string name) => Requests.SetClanAction(action, gm.userInfo.userSeq).Fill(
        new() { name = name, description = inputExp.Value, limitLevel = inputLevel.Value.ToIntOr(0), badge = idxSelBadge });
}

/// <summary>The form that founds a clan.</summary>
public sealed class ClanMakeInfo : ClanForm
{
    private InputField inputName => Find<InputField>("ClanName/InputField");

    public void ClickBtnMakeClan()
    {
        Play(Sound.Btn);
        // The checks stop at the first that fails, so at most one empty field is pointed out at a
        // time.
        if (gm.CanPay(Resource.Gems, ClanRules.FoundingGems) && IsFilled(inputName) && IsFilled(inputExp) && IsFilled(inputLevel))
            Send(Request(ClanAction.Found, inputName.Value), Sender.ClanAction);
    }

    public void ClanMakeComplete()
    {
        Hide();
        sub81.GetListInfo();
    }

    public override void ClickExit()
    {
        Dismiss();
        // Opening the form hid the founding button, so closing it has to bring that back.
        sub81.SetMakeBtn(true);
    }

    protected override void OnShow()
    {
        ChangeBadge(1);
        inputName.Limit = Names.MaxLength;
        inputName.Value = inputExp.Value = inputLevel.Value = "";
        SetText("BtnMakeSlot/Price", ClanRules.FoundingGems.ToText());
    }
}

/// <summary>The leader's settings. A clan keeps the name that it was founded with.</summary>
public sealed class ClanInfoSet : ClanForm
{
    /// <summary>
    /// Set whenever the picker closes, even on the same badge, so a visit to it is enough for the
    /// settings to be sent.
    /// </summary>
    private bool isBadgePicked;

    /// <summary>
    /// Needs a clan drawn by Sub81; without one, the uses below would throw.
    /// </summary>
    private ClanCard Own => sub81.Own!;

    public override void ChangeBadge(int iSelBadge)
    {
        base.ChangeBadge(iSelBadge);
        isBadgePicked = true;
    }

    public void ClickBtnChangeInfo()
    {
        // With nothing changed the tap is ignored, without even a sound. The level is compared as
        // text, so "05" counts as a change from "5".
        if (!isBadgePicked && inputExp.Value == Own.Description && inputLevel.Value == Own.Clan.JoinLevel.ToText()) return;

        Play(Sound.Btn);
        if (IsFilled(inputExp) && IsFilled(inputLevel))
            Send(Request(ClanAction.ChangeSettings, Own.Clan.Name), Sender.ClanAction);
    }

    public void ClickBtnClanExit()
    {
        Play(Sound.Btn);
        Confirm(gm.Text(ClanSettingText.LeaveQuestion), gm.Text(ClanSettingText.Leave),
            Request(ClanAction.LeaveAsLeader, Own.Clan.Name), Sender.ClanAction);
    }

    public void ClanInfoChangeComplete() => sub81.SetChangeInfo(true);

    /// <summary>Somebody has left or joined the clan, or was turned away.</summary>
    public void ClanExitComplete() => sub81.SetChangeInfo(true);

    public override void ClickExit()
    {
        Play(Sound.Btn);
        sub81.SetChangeInfo(false);
    }

    protected override void OnShow()
    {
        // Showing the present badge is no pick, so this goes past the override that would note
        // one.
        base.ChangeBadge(Own.Clan.Badge);
        (isBadgePicked, inputExp.Value, inputLevel.Value) = (false, Own.Description, Own.Clan.JoinLevel.ToText());
        SetLiteral("ClanName/Name2", Own.Clan.Name);
    }
}
