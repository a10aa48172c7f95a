namespace Fivefold.Game;

/// <summary>Opens one of the player's boxes. It stays until the reply closes it.</summary>
public sealed class PopOpenBox : BoxPopup
{
    private bool bSaveMode;
    private string hostNum = "";

    /// <param name="host">The number of the tab whose bag was tapped.</param>
    public void IniInfo(int iType, string host)
    {
        (hostNum, bSaveMode) = (host, false);
        var count = gm.GetResourceNum(ItemBoxes.Resource(iType));
        Describe(iType, count);
        Find("BtnOpen/ImgOff").SetActive(count == 0);
    }

    public void ClickBtnOpen()
    {
        if (Find("BtnOpen/ImgOff").IsActive || bSaveMode) return;

        bSaveMode = true;
        OpenOne();
    }

    public void ClickBtnClose()
    {
        if (!bSaveMode) Dismiss();
    }

    public void BoxOpenResult(ErrorCode result)
    {
        if (result == ErrorCode.None) return;

        bSaveMode = false;
        Hide();
    }

    /// <summary>Opens a box of the kind that was shown last.</summary>
    public void OpenOne()
    {
        Play(Sound.OpenBox);
        gm.Send(Requests.SetOpenBox(iBoxType), Sender.BoxOpening(hostNum));
    }
}
