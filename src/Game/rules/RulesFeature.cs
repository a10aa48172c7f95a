namespace Fivefold.Game;

/// <summary>The tables of skills and items that every other feature reads, and the party that the account fields.</summary>
internal sealed class RulesFeature() : GameFeature(10)
{
    private const string GradeSellRatios = "1401", SlotSellRatios = "1402";

    public override void Start()
    {
        gm.skillInfo.IniData(gm.texts);
        gm.itemInfo.IniData(gm.texts);
    }

    public override void AccountLoaded(UserInfoClass user) => gm.GetPartyHeroList();

    public override void Read(GlobalDefine data)
    {
        gm.skillInfo.IniSkillInfo(data.commonList, data.commonList9, data.commonList10);
        gm.itemInfo.IniItemInfo(data.commonList2);

        gm.itemInfo.sellitemTypeRatio = ItemValues.KindRatios(gm.dicPrice[SlotSellRatios]);
        gm.itemInfo.sellItemClassRatio = Array.ConvertAll(gm.dicPrice[GradeSellRatios], Numbers.ToFloat);
    }
}
