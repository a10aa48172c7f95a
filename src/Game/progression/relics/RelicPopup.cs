namespace Fivefold.Game;

/// <summary>A popup that shows one relic as the server has just described it.</summary>
public abstract class RelicPopup : GameComponent
{
    public UmulListInfo showItemInfo = new();

    public void IniItemInfo()
    {
        SetText("txtItemName", gm.RelicTitle(showItemInfo));
        Find<RelicCell>("Item").Show(showItemInfo);
        SetText("txtType", gm.RelicRole(showItemInfo));
        SetText("txtAbil1", gm.RelicBonus(showItemInfo));
    }

    public void ClickCloseBtn() => Dismiss();

    protected override void OnShow() => IniItemInfo();
}

/// <summary>The relic that has come out of a box.</summary>
public sealed class PopupUmulBoxResult : RelicPopup;

/// <summary>A relic that somebody has shown in the chat.</summary>
public sealed class PopupUmulChat : RelicPopup;
