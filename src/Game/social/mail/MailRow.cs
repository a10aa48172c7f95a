/*
 * Draws one mailbox row for a mail or a notice. ShowMail and ShowNotice each choose an icon and a
 * freshness and pass them to Draw, which also keeps the tap action that Click runs later.
 */
namespace Fivefold.Game;

/// <summary>A mail or a notice in the mailbox's lists.</summary>
public sealed class MailRow : GameComponent
{
    private const string FreshInk = "#B9901C", SpentInk = "#999999";

    /// <summary>
    /// Starts as an empty action, so a click before the first draw does nothing.
    /// </summary>
    private Action open = () => { };

    public void ShowMail(MailListInfo mail, Action onTap)
    {
        var isWaiting = Attachments.AreWaiting(mail);
        Draw(mail, isWaiting ? "gift" : "mail", isWaiting, onTap);
    }

    public void ShowNotice(MailListInfo notice, Action onTap) => Draw(notice, "notice", isFresh: true, onTap);

    public void Click() => open();

    private void Draw(MailListInfo row, string icon, bool isFresh, Action onTap)
    {
        open = onTap;
        var ink = isFresh ? FreshInk : SpentInk;
        SetText("Subject", Markup.Color(Markup.Literal(row.title), ink));
        SetText("Date", Markup.Color(Dates.Write(Dates.Read(row.regDate)), ink));
        Find<Image>("Icon").Src = $"Img/ui#{icon}";
        Find("Icon").Alpha = isFresh ? 1 : 0.45f;
    }
}
