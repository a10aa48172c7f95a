/*
 * Runs the chat window on the polling that ChatScreen supplies. Lines that arrive reach Receive,
 * which keeps them in gm.chatList and redraws from there; a tapped row finds its line by index in
 * that same list. Sending a line or switching channel pauses the polling, and a reply brings a
 * fresh load after its result has been handled. The first showing only fetches: its first answer,
 * even a failed one, hides the window, and OnHide then marks it ready to be seen.
 */
namespace Fivefold.Game;

/// <summary>The chat window. It starts active but unseen, to fetch its lines before the player first opens it.</summary>
public sealed partial class PopChat() : ChatScreen(pollSeconds: 5)
{
    private Pool<ChatRow> lists = null!;
    /// <summary>
    /// bFirst makes the next redraw scroll to the newest line, wherever the view stands.
    /// </summary>
    private bool isFirstTimeDone, bFirst;
    private string lastLineSeq = "";

    private InputField inputField => Find<InputField>("InputField");

    private bool IsOnWorldChannel => gm.userInfo.chatType == Packed.Field(ChatChannel.World);

    public void UpdateChatText()
    {
        var newest = gm.chatList.LastOrDefault();
        // Worked out before the rows are redrawn, because new rows lengthen the content and a
        // reader who was at the end would no longer count as being there. A poll that brings the
        // same newest seq leaves the view alone.
        var follows = bFirst || (newest is not null && newest.seq != lastLineSeq && IsAtTheEnd);
        (bFirst, lastLineSeq) = (false, newest?.seq ?? lastLineSeq);

        lists.Show(gm.chatList, (row, line, index) => row.Show(line, index));
        Find("Empty").SetActive(newest is null);
        if (newest is not null) Screen<UserChatPanel>()?.Show(newest, byWindow: true);
        if (follows) ResetScrollPos();
    }

    public void ResetChatText() => lists.Clear();

    public void CheckAlarmIcon() => Screen<UserChatPanel>()?.HideAlarms(IsOnWorldChannel);

    /// <summary>Opens the sender's profile; a line whose sender has no number opens nothing.</summary>
    public void ClickName(int idx)
    {
        if (gm.chatList[idx].userSeq.ToIntOr(-1) is >= 0 and var userSeq) gm.OpenProfile(userSeq);
    }

    public void ClickItem(int idx)
    {
        var link = gm.chatList[idx];
        // The item's number is the last piece of the title: "Sword|57" gives "57", and a title
        // without a bar is sent whole.
        gm.Send(
            new(Api.GetUserItem) { actionType = link.Kind().OpeningAction(), itemSeq = link.title.Split('|')[^1] }, Sender.Chat);
    }

    public void ClickBtnChatSend()
    {
        gm.prefs[Pref.ChatLinesSent]++;
        var text = inputField.Value;
        if (text == "") return;

        Play(Sound.Btn);
        inputField.Value = "";
        inputField.TakeFocus();
        Say(text, result =>
        {
            if (result == ErrorCode.None) return;

            // A refused line goes back into the field only if that is still empty, so words typed
            // while waiting are kept.
            if (inputField.Value == "") inputField.Value = text;
            gm.PopupError(result);
        });
    }

    public void ClickBtnChatAllToClan() => Switch(ChatChannel.Clan);

    public void ClickBtnChatClanToAll() => Switch(ChatChannel.World);

    public void ClickBtnClose() => Dismiss();

    public void ReOpenPanel() => Node.Show();

    protected override void OnCreate()
    {
        lists = new(scrollRect.Content, "Prefabs/social/ChatList");
        inputField.Limit = ChatRules.LongestLine;
        inputField.Submitted += _ => ClickBtnChatSend();
    }

    protected override void OnShow()
    {
        bFirst = true;
        // Hidden on the first showing, while the lines are being fetched unseen.
        Node.Children[0].SetActive(isFirstTimeDone);
        if (isFirstTimeDone)
        {
            inputField.Value = "";
            inputField.TakeFocus();
        }

        ShowChannel(!IsOnWorldChannel);
        LoadChatData();
        StartBigAni();
        CheckAlarmIcon();
    }

    protected override void OnHide()
    {
        // The base cancels the polling, which would otherwise go on behind a hidden window; OnShow
        // starts it again with LoadChatData.
        base.OnHide();
        isFirstTimeDone = true;
    }

    protected override void OnFrame()
    {
        Resize();
        if (!inputField.HasFocus && World.Input.WasPressed('u')) ResetContentsPanelY();
    }

    protected override void Receive(List<MailListInfo>? lines)
    {
        if (lines is not null)
        {
            gm.chatList = lines;
            UpdateChatText();

            // Losing the clan moves a player to the world channel without a switch.
            ShowChannel(!IsOnWorldChannel);
        }

        if (!isFirstTimeDone) Hide();
    }

    private void Switch(ChatChannel channel)
    {
        Play(Sound.Btn);
        ResetChatText();
        Screen<UserChatPanel>()?.HideAlarms(channel == ChatChannel.World);
        // Shows the wanted channel's button at once. When the request ends, the button is set
        // again from gm.userInfo, so a refused switch falls back to the channel the player is
        // really on.
        ShowChannel(channel == ChatChannel.Clan);
        SwitchTo(channel, result =>
        {
            // Set before the new load begins, so the channel's first lines scroll to the end.
            bFirst = true;
            ShowChannel(!IsOnWorldChannel);
            if (result == ErrorCode.None) StartScrollReset();
            else gm.PopupError(result);
        });
    }

    /// <param name="isClan">Whether the clan's button stands instead of the world's: on any channel but the world's.</param>
    private void ShowChannel(bool isClan)
    {
        Find("BtnAll").SetActive(!isClan);
        Find("BtnClan").SetActive(isClan);
    }
}
