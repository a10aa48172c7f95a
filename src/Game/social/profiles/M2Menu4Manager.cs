/*
 * Shows the player's own profile once the server has sent it. OnShow hides both panels and asks
 * for the profile; when the reply is in gm.userInfoT, ProfileReplies calls SetUserInfo, which
 * fills the panels and reveals them. ChangeNicknameInfo and ChangeImgChar also run on their own,
 * after a rename or a new avatar, and read gm.userInfo instead.
 */
namespace Fivefold.Game;

/// <summary>The hero page's tab with the player's own profile, from which nickname and avatar are changed.</summary>
public sealed class M2Menu4Manager : GameComponent
{
    private bool IsRenameFree => gm.userInfo.nicknameChangeCount == "0";

    public void SetUserInfo()
    {
        var (gained, span) = gm.GetLevelPoint_1();
        SetText("InfoLevel/gage/NameTxt", $"{gained.Grouped()}/{span.Grouped()}");
        // The cast comes before the division because whole numbers would divide to 0 until the
        // level is full; 150 of 600 gives 0.25.
        Find<Bar>("InfoLevel/gage/LevelGage").Amount = (float)gained / span;
        SetText("Info/Txt4", gm.Captioned(WordHeroSub4Text.LadderPoints, gm.userInfoT.combatLadderPoint.ToInt()));
        Find<RecordSheet>("Info/Record").Draw();
        ChangeNicknameInfo();
        ChangeImgChar();
        Reveal(true);
    }

    public void ChangeNicknameInfo()
    {
        Find<Text>("InfoLevel/Name/NameTxt").Literal = $"Lv.{gm.userInfo.userLevel} {gm.userInfo.nickname}";
        Find("InfoLevel/BtnNickname1").SetActive(IsRenameFree);
        Find("InfoLevel/BtnNickname2").SetActive(!IsRenameFree);
    }

    public void ChangeImgChar() => Find<Avatar>("InfoLevel/Hero").Show(gm.userInfo.representChar.ToIntOr(1));

    public void ClickChangeNick()
    {
        Play(Sound.Btn);
        // Having exactly the price is enough, and a free rename skips the check.
        if (!IsRenameFree && gm.GetResourceNum(Resource.Gems) < Names.RenamePrice) gm.Alert(ExpWordsText.NotEnoughGems);
        else Open<PopChangeNick>();
    }

    public void ClickChangeChar() => Open<PopRepreCharSet>();

    protected override void OnCreate()
    {
        SetText("InfoLevel/BtnNickname2/Price", Names.RenamePrice.ToText());
        OnTap("InfoLevel/BtnChangeChar", ClickChangeChar);
        OnTap("InfoLevel/BtnRecommand", () => Open<PopRecommand>());
        WhileShown(gm.NicknameChanged, ChangeNicknameInfo);
    }

    protected override void OnShow()
    {
        Reveal(false);
        Send(Requests.GetUserInfoTarget(gm.userInfo.userSeq.ToInt()), Sender.OwnProfile);
    }

    private void Reveal(bool shown)
    {
        Find("InfoLevel").SetActive(shown);
        Find("Info").SetActive(shown);
    }
}
