namespace Fivefold.Game;

/// <summary>The chest that now and then lies by the road. It must be opened before the fight beside it ends.</summary>
public sealed class BonusBox : GameComponent
{
    private const string NotOpened = "0";

    /// <summary>Shows the closed box, if the last save brought one.</summary>
    public void ShowBonusBox()
    {
        ShowOpened(false);
        Node.SetActive(Reward.Parse(gm.sBonusBoxCode).Count > 0);
    }

    public void ClickBox()
    {
        if (gm.bClickBox) return;

        gm.bClickBox = true;
        Play(Sound.OpenBox);
        var reward = Reward.Parse(gm.sBonusBoxCode)[0];
        Find<Image>("Prize/ImgItem").Src = Pictures.Of(reward.Resource);
        SetText("Prize/Text", gm.sBonusBoxCode.Split('_')[1]);
        ShowOpened(true);
    }

    /// <summary>Takes the box away, and returns what the save has to say about it.</summary>
    public string Claim()
    {
        var code = gm.bClickBox ? gm.sBonusBoxCode : NotOpened;
        gm.bClickBox = false;
        Hide();
        return code;
    }

    private void ShowOpened(bool isOpen)
    {
        Find("ImgBox").SetActive(!isOpen);
        Find("BoxClickAni").SetActive(isOpen);
        Find("Prize").SetActive(isOpen);
    }
}
