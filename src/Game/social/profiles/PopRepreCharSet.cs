/*
 * Lists the avatars and asks the server to switch to the one tapped. The rows are built once, in
 * OnCreate, in the order of Portraits.All, so a row's index is also its portrait's index;
 * ClickBtnSet and Mark rely on this. A tap changes nothing by itself: ProfileReplies calls
 * CharChangeSuccess when the answer comes, and that stores the new avatar and redraws the marks,
 * the hero tab and the bar.
 */
namespace Fivefold.Game;

/// <summary>The avatar picker: ten heroes, and a monster for every five levels.</summary>
public sealed class PopRepreCharSet : GameComponent
{
    private Pool<Node> goList = null!;

    /// <summary>The row marked last. An avatar that no row shows marks none and leaves it as it was.</summary>
    private int iSelIdx;

    public void ClickBtnSet(int idx)
    {
        if (idx == iSelIdx) return;

        var (code, level) = Portraits.All[idx];

        Play(Sound.Btn);
        if (gm.userInfo.userLevel.ToInt() < level) gm.Alert(Popup2Text.AvatarLevelTooLow);
        else Send(Requests.SetCharacter(CharacterAction.ChoosePortrait, charSeq: code, value: idx.ToText()), Sender.AvatarPicker);
    }

    public void CharChangeSuccess(string code)
    {
        // Has to come before Mark, which compares each row with representChar, and before the hero
        // tab's redraw, which reads it too.
        gm.userInfo.representChar = code;
        Mark();
        Screen<M2Menu4Manager>()?.ChangeImgChar();
        gm.mainScreen.Bar.ChangeMainHero();
    }

    public void ClickBtnClose() => Dismiss();

    protected override void OnCreate()
    {
        goList = new(Find("ListView/Viewport/Content"), "Prefabs/social/ListChangeRepreChar");
        goList.Show(Portraits.All, (row, portrait, idx) =>
        {
            row.Find<Avatar>("IconBg").Show(portrait.Code);
            // Heroes come first and are named by their code, the monsters after them by position.
            // With ten heroes, index 12 reads monName[2].
            row.Find<Text>("Name").Value = idx < Portraits.HeroCount
                ? gm.dicHeroName[portrait.Code]
                : gm.skillInfo.monName[idx - Portraits.HeroCount];
            row.Find<Text>("Level").Value = $"{gm.Text(Popup2Text.AvatarLevel)}: {portrait.Level.ToText()}";
            row.Find<Text>("Abil").Value = $"{gm.Text(Popup2Text.AvatarAbility)}: {gm.Text(Popup2Text.AvatarAbilityNone)}";
            OnSilentTap(row.Find("BtnGet"), () => ClickBtnSet(idx));
        });
    }

    protected override void OnShow()
    {
        Find<ScrollView>("ListView").ScrollToTop();
        Mark();
    }

    private bool IsInUse(int code) => gm.userInfo.representChar == code.ToText();

    private void Mark()
    {
        foreach (var (idx, (row, (code, level))) in goList.Rows.Zip(Portraits.All).Index())
        {
            if (IsInUse(code)) iSelIdx = idx;
            row.SetStyle(IsInUse(code) ? "rowLit" : "row");
            row.Find<Text>("BtnGet/Text").Value = gm.Text(IsInUse(code) ? Popup2Text.AvatarInUse : Popup2Text.UseAvatar);
            row.Find("BtnGet/OffImg").SetActive(IsInUse(code));
            // Same comparison as in ClickBtnSet: a portrait for level 20 is locked at 19 and open
            // at 20.
            row.Find("IconBg/Lock").SetActive(gm.userInfo.userLevel.ToInt() < level);
        }
    }
}
