/*
 * Fills one row of the relic list and passes its taps, with the row's position, to the SubUmul
 * panel above. Show has to run again when the list changes order, because the position is only
 * remembered from the last call.
 */
namespace Fivefold.Game;

/// <summary>One owned relic in the relic panel's list.</summary>
public sealed class RelicRow : GameComponent
{
    private int index;

    public UmulListInfo info { get; private set; } = new();

    public bool IsWearCovered => Find("BtnWear/OffImg").IsActive;

    private SubUmul Panel => Node.GetAbove<SubUmul>();

    public void Show(UmulListInfo relic, int position)
    {
        (info, index) = (relic, position);
        var (kind, isWorn) = (SubUmul.GetUmulInfoGrade(relic.itemCode), Relics.IsWorn(relic));
        Find<RelicCell>("IconBg").Show(relic);
        SetText("TitleTxt", gm.itemInfo.NameOf(kind));

        // The list names a relic for everybody without the brackets that it has elsewhere.
        SetText("WearType", relic.itemRole == 0 ? gm.Wearers(HeroClass.Any) : gm.RelicRole(relic));
        SetText("ExpTxt", gm.RelicBonus(relic));

        Find("BtnUnwear").SetActive(isWorn);
        Find("BtnBreak").SetActive(!isWorn);
        Find("BtnWear").SetActive(!isWorn);
        // Covers the wear button when a relic of the same code is already worn: of two equal
        // copies with one worn, the other row is covered.
        Find("BtnWear/OffImg").SetActive(!isWorn && gm.itemInfo.CheckHaveUmul(relic.itemCode).IsWorn);
    }

    public void ClickRow() => Panel.ClickList(index);

    public void ClickButton(int iType) => Panel.ClickListBtn(iType, index);
}
