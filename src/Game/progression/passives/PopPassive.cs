/*
 * Runs the passive tree screen. A tap on a star stores its name in gm.sSelNodeName and shows
 * popInfo; PopupNode then calls SetPoint or ResetPoint here, which build a request about that
 * stored name. ChangePassiveInfo reads the action back from the call data, changes gm.aPassiveNode
 * to match and refreshes the screen through SetData. The selected name must stay the same from the
 * request until that update, since both rely on it.
 */
namespace Fivefold.Game;

/// <summary>The passive tree: its board, the points, and the requests that change either.</summary>
public sealed class PopPassive : GameComponent
{
    private const string EnoughColor = "#27FF00", ShortColor = "#FF0000";

    /// <summary>
    /// The index is the iType of ClickBtnMagnify, and index + 1 is the number in the name of the
    /// button's node, so the order must match the buttons.
    /// </summary>
    private static readonly float[] aMagType = [0.5f, 1, 2, 4];

    public ScrollView view = null!;
    public Node popInfo = null!, popStatInfo = null!, lv20BlockObj = null!;

    private Constellation board = null!;

    private int iSumUsePt => gm.aPassiveNode.Count;

    /// <summary>
    /// One learned node counts as one used point, so 12 free points and 8 learned nodes make 20.
    /// This total, not the free points, is held against MaxPoints.
    /// </summary>
    private int AllPoints => gm.iPassvePoint + iSumUsePt;

    private int Medals => gm.GetResourceNum(Resource.GladiatorMedal);

    public void SetData()
    {
        // This only lights stars. A name that leaves the list must be darkened separately, as
        // ChangePassiveInfo does.
        gm.aPassiveNode.ForEach(SetDotLineOn);
        SetText("Bg/tPoint1", $"{gm.Text(PassiveSkillText.UsedPoints)}: {iSumUsePt.ToText()}/{AllPoints.ToText()}");
        SetText("Bg/tPoint2", $"{gm.Text(PassiveSkillText.FreePoints)}: {gm.iPassvePoint.ToText()}/{AllPoints.ToText()}");
        Find("Bg/BtnGetPopint/OffImg").SetActive(AllPoints >= PassiveRules.MaxPoints);
        SetTextChangePt();
    }

    public void SetDotLineOn(string sName) => board.Light(sName, isOn: true);

    public void SetDotLineOff(string sName) => board.Light(sName, isOn: false);

    public void ResetAllNodes() => gm.aPassiveNode.ForEach(SetDotLineOff);

    public void SetTextChangePt()
    {
        var held = Markup.Color(Medals.ToText(), Medals >= PassiveRules.MedalsPerPoint ? EnoughColor : ShortColor);
        SetText("Bg/BtnGetPopint/Gem/Text", $"{PassiveRules.MedalsPerPoint.ToText()} /{held} = 1pt");
    }

    public void ClickNode(string sName)
    {
        // Refused before the name is stored, so the earlier selection stays in place.
        if (PassiveRules.IsSecondStart(sName, gm.aPassiveNode))
        {
            gm.Alert(PassiveSkillText.OneStartOnly);
            return;
        }

        Play(Sound.Btn);
        gm.sSelNodeName = sName;
        popInfo.Show();
    }

    public void SetPoint()
    {
        var action = PassiveRules.IsStart(gm.sSelNodeName) ? PassiveAction.LearnStart : PassiveAction.Learn;
        gm.Send(AboutSelected(action), Sender.PassiveTree);
    }

    public void ResetPoint() => Confirm(gm.Text(PassiveSkillText.UnlearnQuestion), gm.Text(PassiveSkillText.ConfirmUnlearn),
        AboutSelected(PassiveAction.Unlearn), Sender.PassiveTree);

    public void ClickBtnResetPoint()
    {
        if (iSumUsePt == 0)
        {
            gm.Alert(PassiveSkillText.NothingToReset);
        }
        else if (gm.CanPay(Resource.Gems, PassiveRules.ResetGems))
        {
            Confirm(gm.Fill(PassiveSkillText.ResetQuestion, PassiveRules.ResetGems), gm.Text(PassiveSkillText.ConfirmReset),
                Requests.SetPSTAction(PassiveAction.Reset), Sender.PassiveTree);
        }
    }

    public void ClickBtnGetPopint()
    {
        // Medals are checked first, so a player who is short of them and also at the maximum is
        // told about the medals.
        if (Medals < PassiveRules.MedalsPerPoint) gm.Alert(PassiveSkillText.NotEnoughMedals);
        else if (AllPoints >= PassiveRules.MaxPoints) gm.Alert(gm.Fill(PassiveSkillText.AtMaximum, PassiveRules.MaxPoints));
        else gm.Send(Requests.SetPSTAction(PassiveAction.BuyPoint), Sender.PassiveTree);
    }

    public void ClickBtnMagnify(int iType)
    {
        if (view.Zoom == aMagType[iType]) return;

        Play(Sound.Btn);
        view.Zoom = aMagType[iType];
        MarkZoom();
    }

    public void ShowSatusInfo() => popStatInfo.Show();

    public void ClickBtnHelp() => gm.PopUpHelp(HelpPage.Runes);

    public void ClickClose() => Dismiss();

    public void ChangePassiveInfo(PassiveSillInfo pInfo)
    {
        switch (gm.callApi.apiCallData.actionType.As<PassiveAction>())
        {
            // Nothing is lit here, because SetData below lights the whole list, the new name
            // included.
            case PassiveAction.Learn or PassiveAction.LearnStart:
                gm.aPassiveNode.Add(gm.sSelNodeName);
                break;
            case PassiveAction.Unlearn:
                gm.aPassiveNode.Remove(gm.sSelNodeName);
                SetDotLineOff(gm.sSelNodeName);
                break;
            case PassiveAction.Reset:
                // Darkening walks the learned list, so it has to come before the list is replaced
                // by an empty one.
                ResetAllNodes();
                gm.aPassiveNode = [];
                break;
        }

        gm.GetPassiveInfo();
        gm.bMyInfoChange = true;
        SetData();
    }

    protected override void OnCreate()
    {
        // The board is made here because SetData, run by OnShow, lights stars on it.
        board = view.Content.Add(new Constellation(gm.itemInfo.dicPassive, ClickNode));
        board.SetSiblingIndex(0);
        view.CenterOn(board);
        view.Scrolled += MarkZoom;
        MarkZoom();

        OnTap("Bg/BtnResetPoint", ClickBtnResetPoint);
        OnTap("Bg/BtnGetPopint", ClickBtnGetPopint);
        OnTap("Bg/BtnStatInfo", ShowSatusInfo);
        OnTap("Bg/BtnHelp", ClickBtnHelp);
        SetText("Bg/BtnResetPoint/Gem/Text", PassiveRules.ResetGems.ToText());
        lv20BlockObj.Find<Text>("Text").Value = gm.Fill(ProgressionText.TreeLocked, PassiveRules.OpensAtLevel);
    }

    protected override void OnShow()
    {
        SetData();
        lv20BlockObj.SetActive(gm.userInfo.userLevel.ToInt() < PassiveRules.OpensAtLevel);
    }

    protected override void OnHide() => board.DropTiles();

    private ApiCallData AboutSelected(PassiveAction action) => Requests.SetPSTAction(action, PassiveBoard.Place(gm.sSelNodeName));

    /// <summary>The wheel zooms between the steps, so the nearest one is marked.</summary>
    private void MarkZoom()
    {
        // Distance is measured in doublings, so the border between steps 1 and 2 lies near 1.41. A
        // zoom of 1.45 is 0.54 from 1 and 0.46 from 2, so 2 is marked, where a plain difference
        // would choose 1.
        var nearest = aMagType.MinBy(step => MathF.Abs(MathF.Log2(view.Zoom / step)));
        foreach (var (index, step) in aMagType.Index()) Find($"Bg/BtMag{index + 1}/OnImg").SetActive(step == nearest);
    }
}
