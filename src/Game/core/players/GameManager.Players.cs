namespace Fivefold.Game;

// What every feature may do with other players: open anybody's profile, and show them an item in the chat.
public sealed partial class GameManager
{
    /// <summary>Fetches anybody's profile and shows it. From <see cref="Sender.TowerMap"/> it offers a challenge.</summary>
    public void OpenProfile(int userSeq, string sender = Sender.Profile) => Send(Requests.GetUserInfoTarget(userSeq), sender);

    /// <summary>Asks whether to show an item or a relic in the chat.</summary>
    public void SendChatItemInfo(ChatShare kind, string sName, string sSeq)
    {
        Prepare(
            new(Api.SetBoardAction) { actionType = kind, boardType = BoardType.Chat, seq = 0, title = $"{sName}|{sSeq}" },
            Sender.Chat);
        Open<PopChatItemOk>();
    }

    /// <summary>Sends the share that was asked about.</summary>
    public void SendChatItemOk() => GmCallApi();
}

public static partial class Requests
{
    public static ApiCallData GetUserInfoTarget(int userSeq) => new(Api.GetUserInfoTarget) { targetUserSeq = userSeq };
}

public static partial class Sender
{
    /// <summary>A profile asked for from anywhere; <see cref="RankedProfile"/> from the rankings and tournaments.</summary>
    public const string Profile = "Pop", RankedProfile = "Pop_Rank", Chat = "Chat";
}
