/*
 * Shows how the fight ended and leads the player out of the scene. BattleSceneReplies calls one of
 * the PopupGameResult methods once the server has answered; the two result popups share
 * ShowResult, while a closed match gets its own error popup. The OK button or the back key then
 * leads to the comic, to a request for the prison list, or to the main scene. PressOnce keeps each
 * popup from being confirmed twice.
 */
namespace Fivefold.Game;

// The popups that the server's answer brings up, and the way back to the main screen.
public sealed partial class Combat1Game : IBackKey
{
    private const string WonColor = "#FFF300", LostColor = "#FF4000";

    private Node ResultPopup => Find("PopGameResult");

    private Node ErrorPopup => Find("PopEndTornaError");

    private bool IsComicDue => Mode == BattleMode.DevilTower && gm.iSelTower == 0 && DevilTowers.IsTopFloor(0, gm.iSelFloor)
        && !gm.prefs[Pref.BattleComicSeen];

    /// <summary>Shows any result but a won devil-tower floor.</summary>
    public void PopupGameResult()
    {
        // Medal and note depend on each other: a won challenge gives one honor medal and no note,
        // a lost one gives no medal and so the no-reward note. A won ladder fight has no medal
        // either, but points to the ladder instead.
        Resource? medal = (Mode, isWon) switch
        {
            (BattleMode.Challenge, true) => Resource.HonorMedal,
            (BattleMode.Prison, true) => Resource.ConquerorMedal,
            (BattleMode.RankingTower, true) => Resource.GladiatorMedal,
            _ => null,
        };
        MainBattleText? note = (Mode, isWon) switch
        {
            (BattleMode.Tournament or BattleMode.ClanWar, _) => null,
            (BattleMode.Ladder, true) => MainBattleText.ClaimOnLadder,
            _ => medal is null ? MainBattleText.NoReward : null,
        };
        ShowResult(new() { reward = medal is { } prize ? Reward.Write([new(prize, 1)]) : "" }, note);
    }

    /// <summary>Shows a won floor's prizes one after another: an empty entry of the reward text takes no slot.</summary>
    public void PopupGameResultTower(GameResultReward gRe) => ShowResult(new()
    {
        reward = string.Join('|', gRe.reward.Split('|').Where(entry => entry != "")),
        makeItemInfo = gRe.makeItemInfo,
        relicItem = gRe.relicItem,
    }, note: null);

    /// <summary>The match was closed before its result arrived.</summary>
    public void PopupGameResultErr()
    {
        // Marks the result as sent, so that neither the fight's own end nor closing the game
        // reports a match the server has already closed.
        EndFight();
        ErrorPopup.Show();
    }

    public void ClickBtnPopOk()
    {
        if (!PressOnce(ResultPopup)) return;

        if (IsComicDue)
        {
            // Stored before the comic opens, so that IsComicDue is false from then on. This branch
            // does not change the scene itself.
            gm.prefs[Pref.BattleComicSeen] = true;
            Find("Cartoon").Show();
        }
        else if (gm.iMenu == Page.Battle && gm.iSubMenu == PageTab.Prison)
        {
            // The prison tab is drawn from a fresh list, also after a ranking-tower fight started over it.
            gm.Send(Requests.GetPrisonList(), Sender.Prison);
        }
        else
        {
            gm.MoveScene(Scene.MainGame);
        }
    }

    public void ClickBtnPopOkTorna()
    {
        if (PressOnce(ErrorPopup)) gm.MoveScene(Scene.MainGame);
    }

    public void OnBackKey()
    {
        // With a popup up, the back key counts as its OK button, under the same single-press rule;
        // without one it pauses the fight.
        if (ResultPopup.IsActive) ClickBtnPopOk();
        else if (ErrorPopup.IsActive) ClickBtnPopOkTorna();
        else ClickBtnPause();
    }

    private void ShowResult(GameResultReward prizes, MainBattleText? note)
    {
        var (color, verdict, sound, banner) = isWon
            ? (WonColor, MainBattleText.Won, Sound.battleWin, "Victory")
            : (LostColor, MainBattleText.Lost, Sound.battleLose, "Defeat");
        Play(sound);
        Find<Figure>("PopGameResult/EndAni").Src = $"Prefabs/Effects/{banner}";
        SetText("PopGameResult/EndAni/txtWinLose", $"<color={color}>{gm.Text(verdict)}</color>");

        Find("PopGameResult/txtLoseReward").SetActive(note is not null);
        if (note is { } words) SetText("PopGameResult/txtLoseReward", gm.Text(words));

        Find("PopGameResult/Advice").SetActive(!isWon);
        Find<PrizeGrid>("PopGameResult/Items").Show(prizes);
        ResultPopup.Show();
    }

    /// <summary>
    /// The button's own visibility is the lock: the first press hides it, and a second tap or back
    /// key finds it inactive and gets false. Without this, the prison list could be requested
    /// twice.
    /// </summary>
    private bool PressOnce(Node popup)
    {
        var button = popup.Find("BtnOk");
        if (!button.IsActive) return false;

        Play(Sound.Btn);
        button.Hide();
        return true;
    }
}
