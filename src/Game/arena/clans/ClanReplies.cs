/*
 * Routes the replies of the clan calls by query or action and by sender name. Replies about the
 * player's own clan first matter to GameManager, whose name, rank and flag follow them, and then
 * to the panel that asked. Replies to a change close or reload the panels it touches. Where Screen
 * finds no panel, the reply is dropped for that panel.
 */
namespace Fivefold.Game;

/// <summary>Takes clans to the panels that asked for them, and reloads what a change has touched.</summary>
public sealed class ClanReplies : Replies
{
    protected override void Register()
    {
        On<UserInfoClass>(Api.GetUserInfo).Always(user => gm.isMyClanExistfromClanList = user.clanName != "");

        // Bound to no sender, so the stored clan follows every such reply, whichever panel asked.
        OnClan(ClanQuery.OwnAndList).Always(KeepOwnClan);
        OnClan(ClanQuery.OwnAndList).From(Sender.MyClan, Sender.ClanAction).Do(reply => Screen<Sub81>()?.ResetList(reply));
        // The Before names mark a first step: the reply only refreshes the stored clan, and then
        // the panel asks for its own data.
        OnClan(ClanQuery.OwnAndList).From(Sender.BeforeClanList).Do(_ => Screen<Sub82>()?.GetListInfo());
        OnClan(ClanQuery.OwnAndList).From(Sender.ClanList).Do(reply => Screen<Sub82>()?.ResetList(reply));
        OnClan(ClanQuery.OwnAndList).From(Sender.BeforeClanWar).Do(_ => Screen<Sub83>()?.ActiveSubmenu());
        OnClan(ClanQuery.OwnAndList).From(Sender.BeforeClanWarResults).Do(_ => Screen<Sub84>()?.GetListInfo());
        OnClan(ClanQuery.Card).Do(reply => Open<PopClanInfo>(card => card.info = reply));

        // Only a founded clan costs or brings anything: the other replies' resource blocks are left as they are.
        On<SetClanAction>(Api.SetClanAction).WithoutResources().Do(_ => { });
        On<SetClanAction>(Api.SetClanAction).For(ClanAction.Found).Do(_ => Screen<ClanMakeInfo>()?.ClanMakeComplete());
        OnChange(ClanAction.Apply).Do(_ => NoteApplication());
        OnChange(ClanAction.ChangeSettings).Do(_ => Screen<ClanInfoSet>()?.ClanInfoChangeComplete());
        // All five end in the settings form's handler, which has Sub81 show the card and fetch the
        // clan again.
        OnChange(ClanAction.LeaveAsLeader, ClanAction.Accept, ClanAction.Kick, ClanAction.Reject, ClanAction.Leave)
            .Do(_ => Screen<ClanInfoSet>()?.ClanExitComplete());
        OnChange(ClanAction.ChangeNotice).Do(_ =>
        {
            // The editor closes only now, so the typed line is still there if the change does not
            // go through.
            Screen<PopClanTalkEdit>()?.Hide();
            Screen<Sub81>()?.ClanExitComplete();
        });
        OnChange(ClanAction.GiveSpeech).Do(_ =>
        {
            Screen<PopClanWarWinMent>()?.Hide();
            Screen<ClanTornaList1>()?.GetListInfo();
        });
    }

    private Branch<ClanInfo> OnClan(ClanQuery query) => On<ClanInfo>(Api.GetClan).For(query);

    private Branch<SetClanAction> OnChange(params Field[] actions) =>
        On<SetClanAction>(Api.SetClanAction).For(actions).WithoutResources();

    /// <summary>The account is fetched only at log-in: this is how the game learns of a clan joined or left since.</summary>
    private void KeepOwnClan(ClanInfo reply)
    {
        // Null means no clan: the name becomes empty and the rank None.
        var own = ClanCard.Parse(reply.myClanInfo);
        (gm.userInfo.clanName, gm.sClanJang) = (own?.Clan.Name ?? "", own?.MyRank ?? ClanRank.None);
        gm.isMyClanExistfromClanList = own is not null;
        gm.Device.Log($"GetClan  isMyClanExistfromClanList = {gm.isMyClanExistfromClanList}");
        // Without a clan the chat is set to the world channel; with one, its setting is left
        // alone.
        if (own is null) gm.userInfo.chatType = Packed.Field(ChatChannel.World);
    }

    private void NoteApplication()
    {
        gm.Alert(ClanPageText.Applied);
        // An application counts as a clan for now, which hides the join button on other cards too.
        // The next reply about the own clan sets the flag by the actual membership again.
        gm.isMyClanExistfromClanList = true;
        Screen<PopClanInfo>()?.OffJoinBtn();
    }
}
