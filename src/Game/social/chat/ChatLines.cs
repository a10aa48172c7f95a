namespace Fivefold.Game;

/// <summary>Words and colours a line of the chat, for the window and the strip alike.</summary>
public static class ChatLines
{
    /// <summary>The game's own senders, by number as the list writes it; the last of them has no name.</summary>
    private static readonly string[] SystemSenders = ["0", "1", "2"];

    private const string NamelessSender = "2";
    private const string SystemName = "#FF6A51", SystemWords = "#FFD32A", Clan = "#80FF00", Link = "#FF7000";
    private const string WorldName = "#55BBFF", OwnWords = "#00cccc", OthersWords = "#DBDBDA", OwnLinkName = "#66CC33";

    /// <summary>The blanks before a line in the window, where its sender's clover stands.</summary>
    public const int CloverBlanks = 2;

    public static ChatLineKind Kind(this MailListInfo line) => (ChatLineKind)line.messageType.ToIntOr(0);

    public static bool IsLink(this MailListInfo line) => line.Kind() != ChatLineKind.Typed;

    public static bool IsFromSystem(this MailListInfo line) => SystemSenders.Contains(line.userSeq);

    /// <summary>The line with its sender and time. A link's label is left out: see <see cref="LinkLabel"/>.</summary>
    /// <param name="isLinkFromSystem">
    /// Whether a link comes from the game. The window knows it by the sender's number; the strip passes what it knows
    /// it by, the sender's name.
    /// </param>
    public static string ChatText(this GameManager gm, MailListInfo line, bool? isLinkFromSystem = null)
    {
        var (name, words) = (Markup.Literal(line.senderName), Markup.Literal(line.title));
        var time = $" [{Dates.Read(line.regDate)?.AddSeconds(-gm.iNowTimeGapSec).ToText("HH:mm")}]";
        var isOwn = line.senderName == gm.userInfo.nickname;
        if (line.IsLink())
            return Markup.Color(name, isLinkFromSystem ?? line.IsFromSystem() ? SystemName : isOwn ? OwnLinkName : WorldName) + time;

        // A nameless line of the game keeps the empty place of the name.
        if (line.userSeq == NamelessSender) return Markup.Color("", SystemName) + Markup.Color(words, SystemWords) + time;
        if (line.IsFromSystem()) return $"{Markup.Color(name, SystemName)} {Markup.Color(": " + words, SystemWords)}{time}";

        // Another player's clan line is green only to a reader on one of the two channels.
        var reader = gm.userInfo.chatType.ToIntOr(0);
        var isClan = isOwn
            ? IsClan(line.chatType)
            : reader == (int)ChatChannel.Clan || (reader == (int)ChatChannel.World && IsClan(line.chatType));
        var (nameInk, wordsInk) = isClan ? (Clan, Clan) : (WorldName, isOwn ? OwnWords : OthersWords);
        return Markup.Color(name, nameInk) + Markup.Color(": " + words, wordsInk) + time;
    }

    /// <summary>
    /// Whether the line's channel says how to colour it. A player's typed line on neither channel says nothing, unless
    /// another player's is read off the world's channel.
    /// </summary>
    public static bool IsWorded(this GameManager gm, MailListInfo line)
    {
        if (line.IsLink() || line.IsFromSystem() || IsClan(line.chatType) || IsWorld(line.chatType)) return true;

        return line.senderName != gm.userInfo.nickname && !IsWorld(gm.userInfo.chatType);
    }

    public static string LinkLabel(this GameManager gm, MailListInfo line) =>
        Markup.Color(gm.Text(line.Kind().ShowsItem() ? PopupText.ChatItemLink : PopupText.ChatRelicLink), Link);

    public static bool IsClan(string chatType) => chatType.ToIntOr(0) == (int)ChatChannel.Clan;

    private static bool IsWorld(string chatType) => chatType.ToIntOr(0) == (int)ChatChannel.World;
}
