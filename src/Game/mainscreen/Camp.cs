namespace Fivefold.Game;

/// <summary>A plain main scene: the player's first hero and name, with ways to the options and the nickname.</summary>
public sealed class Camp : GameComponent
{
    protected override void OnCreate()
    {
        gm.iMenu = Page.Stage;
        OnTap("BtnOption", () => Open<PopOption>());
        OnTap("BtnNickname", () => Open<PopChangeNick>());
        WhileShown(gm.NicknameChanged, ShowName);
        Find<Figure>("Hero").Src = $"Prefabs/Hero/Hero_{gm.userInfo.characterInfoList[0].charType.ToText()}";
        ShowName();
    }

    private void ShowName() => Find<Text>("TxtName").Literal = gm.userInfo.nickname;
}
