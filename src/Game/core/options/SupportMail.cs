namespace Fivefold.Game;

/// <summary>Drafts a mail to support.</summary>
public static class SupportMail
{
    private const string Rule = "_____________________";

    public static string Link(GameManager gm) =>
        // The player's number identifies them. Their user id would let whoever reads the mail log in as them.
        LinkWith(gm, string.Join('\n',
            gm.Text(Popup2Text.SupportBody) + "\n\n\n\n\n",
            Rule,
            $"Nickname: {gm.userInfo.nickname}",
            $"UUID: {gm.userInfo.userSeq}",
            $"Ver: {gm.sVer}",
            $"Device Model: {gm.Device.Model}",
            $"Device OS: {gm.Device.OperatingSystem}",
            Rule));

    /// <summary>The draft without the message and the device.</summary>
    public static string ShortLink(GameManager gm) =>
        LinkWith(gm, string.Join('\n', "\n\n", Rule, $"Nickname: {gm.userInfo.nickname}", $"Ver: {gm.sVer}", Rule));

    private static string LinkWith(GameManager gm, string body)
    {
        var subject = Uri.EscapeDataString(gm.Text(Popup2Text.SupportSubject));
        return $"mailto:{gm.settings.SupportAddress}?subject={subject}&body={Uri.EscapeDataString(body)}";
    }
}
