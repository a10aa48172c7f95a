namespace Fivefold.Game;

/// <summary>One line of the chat window. A tap opens its sender's profile, or the item that it links to.</summary>
public sealed class ChatRow : GameComponent
{
    private int index;

    public void Show(MailListInfo line, int position)
    {
        index = position;
        var room = Find<Clover>("BtnName/txt/Clover").Show(line.helperPoint.ToIntOr(0), ChatLines.CloverBlanks);
        SetText("BtnName/txt", room + gm.ChatText(line));
        Find<Button>("BtnName").Pressable = !line.IsFromSystem();
        Find("BtnItem").SetActive(line.IsLink());
        if (line.IsLink()) SetText("BtnItem/txtName", gm.LinkLabel(line));
    }

    protected override void OnCreate()
    {
        var window = Node.GetAbove<PopChat>();
        OnSilentTap("BtnName", () => window.ClickName(index));
        OnSilentTap("BtnItem", () => window.ClickItem(index));
    }
}

/// <summary>Opens the items that the chat links to. The relics' own replies open the linked relics.</summary>
public sealed class ChatReplies : Replies
{
    protected override void Register() =>
        On<ChatItemInfo>(Api.GetUserItem).For(ChatLineKind.Item.OpeningAction(), ChatLineKind.MerchantItem.OpeningAction())
            .Do(reply => Open<PopupItemInfo>().IniItemInfo(reply.itemInfo));
}
