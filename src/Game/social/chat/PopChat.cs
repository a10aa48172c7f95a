namespace Fivefold.Game;

/// <summary>The chat window. It starts active but unseen, to fetch its lines before the player first opens it.</summary>
public sealed class PopChat() : ChatScreen(pollSeconds: 5)
{
    /// <summary>A reader whose view is this near the end follows the new lines.</summary>
    private const float NearTheEnd = 0.05f;

    private Pool<ChatRow> lists = null!;
    private bool isFirstTimeDone, bFirst;
    private string lastLineSeq = "";

    private InputField inputField => Find<InputField>("InputField");

    private ScrollView scrollRect => Find<ScrollView>("ScrollView");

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

            if (inputField.Value == "") inputField.Value = text;
            gm.PopupError(result);
        });
    }

    public void ClickBtnChatAllToClan() => Switch(ChatChannel.Clan);

    public void ClickBtnChatClanToAll() => Switch(ChatChannel.World);

    public void ClickBtnClose() => Dismiss();

    protected override void OnCreate()
    {
        lists = new(scrollRect.Content, "Prefabs/social/ChatList");
        inputField.Limit = ChatRules.LongestLine;
        inputField.Submitted += _ => ClickBtnChatSend();
    }

    protected override void OnShow()
    {
        bFirst = true;
        Node.Children[0].SetActive(isFirstTimeDone);
        if (isFirstTimeDone)
        {
            inputField.Value = "";
            inputField.TakeFocus();
        }

        ShowChannel(ChatLines.IsClan(gm.userInfo.chatType));
        LoadChatData();
    }

    protected override void OnHide()
    {
        base.OnHide();
        isFirstTimeDone = true;
    }

    protected override void OnFrame()
    {
        if (!inputField.HasFocus && World.Input.WasPressed('u')) scrollRect.ScrollToTop();
    }

    protected override void Receive(List<MailListInfo>? lines)
    {
        if (lines is not null) UpdateChatText(lines);
        if (!isFirstTimeDone) Hide();
    }

    private void UpdateChatText(List<MailListInfo> lines)
    {
        var newest = lines.LastOrDefault();
        var follows = bFirst || (newest?.seq != lastLineSeq && IsAtTheEnd());
        (bFirst, lastLineSeq) = (false, newest?.seq ?? "");

        lists.Show(lines, (row, line) => row.Show(line));
        Find("Empty").SetActive(newest is null);
        if (newest is not null) Screen<UserChatPanel>()?.Show(newest);
        if (follows) scrollRect.ScrollToBottom();
    }

    private bool IsAtTheEnd() => scrollRect.Content.Size.Y <= scrollRect.Size.Y || scrollRect.NormalizedPosition.Y < NearTheEnd;

    private void Switch(ChatChannel channel)
    {
        Play(Sound.Btn);
        lists.Clear();
        ShowChannel(channel == ChatChannel.Clan);
        SwitchTo(channel, result =>
        {
            bFirst = true;
            ShowChannel(ChatLines.IsClan(gm.userInfo.chatType));
            if (result != ErrorCode.None) gm.PopupError(result);
        });
    }

    private void ShowChannel(bool isClan)
    {
        Find("BtnAll").SetActive(!isClan);
        Find("BtnClan").SetActive(isClan);
    }
}
