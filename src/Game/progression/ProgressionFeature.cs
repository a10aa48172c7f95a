namespace Fivefold.Game;

/// <summary>The steps of the log-in for runes, relics and the passive tree, and the tree's master data.</summary>
internal sealed class ProgressionFeature() : GameFeature(40)
{
    private const string PassiveBaseCode = "1213";

    public override void Register(LoginChain chain)
    {
        chain.Ask(LoginStep.Runes, Requests.GetRunes, Sender.AllRunes);
        chain.Ask(LoginStep.Relics, Requests.GetRelics, Sender.Loading, "UmulGetData");
        chain.Ask(LoginStep.Passives, Requests.GetPassives);
    }

    // The tree's nodes override those of the item tables, which the rules have read already. The tree's base row is written
    // with its own separator, and is kept apart from the prices rather than among them.
    public override void Read(GlobalDefine data)
    {
        if (CallApiManager.Fields(data.commonList5).LastOrDefault(row => row[0] == PassiveBaseCode) is { } baseRow)
        {
            gm.aPassiveBaseAbil = baseRow[1].Split('@');
        }
        gm.dicPrice.Remove(PassiveBaseCode);
        gm.callApi.GetPassiveData(data.passiveSkillTreeList);
    }

    public override IEnumerable<PrizeGrid.Prize> PrizesOf(GameResultReward reward)
    {
        var relic = reward.relicItem;
        if (relic.itemSeq == 0) yield break;

        yield return new PrizeGrid.Prize(Pictures.Relic(relic.itemCode.ToInt()), relic.itemName, gm.WhoCanUse(relic.itemRole))
        {
            Grade = relic.itemGrade,
            HasStars = true,
        };
    }
}

/// <summary>The replies of the progression's steps of the log-in, and the relics, which are kept whoever asked.</summary>
internal sealed class ProgressionLoginReplies : Replies
{
    protected override void Register()
    {
        On<UmulData>(Api.SetRelicItemAction).Always(relics =>
        {
            gm.userInfo.umulSlotAmount = relics.slotAmount;
            gm.KeepRelics(relics.relicItemList);
        });
        On<UmulDataInfo>(Api.SetRuneAction).For(Requests.ListOnly).Do(runes =>
        {
            gm.callApi.SetUmulData(runes.runeInfo);
            ContinueLogin(LoginStep.Runes);
        });
        On<UmulData>(Api.SetRelicItemAction).From(Sender.Loading).For(Requests.ListOnly)
            .Do(_ => ContinueLogin(LoginStep.Relics));
        On<PassiveSillInfo>(Api.SetPSTAction).From(Sender.Loading).WithoutResources().Do(passives =>
        {
            gm.iPassvePoint = passives.myPSTPoint;
            gm.aPassiveNode = [.. passives.pstInfo.Split('|', StringSplitOptions.RemoveEmptyEntries)];
            gm.GetPassiveInfo();
            ContinueLogin(LoginStep.Passives);
        });
    }
}

// The runes' levels of each hero class, as the log-in lists them, and the passive tree's nodes from the master data.
public sealed partial class CallApiManager
{
    public void GetPassiveData(List<GlobalDefineData> rows)
    {
        foreach (var row in rows) PassiveBoard.Override(gm.itemInfo.dicPassive, row.data);
    }

    public void SetUmulData(List<UmulSettingInfo> classes)
    {
        foreach (var runes in classes) gm.dicUmulSet.TryAdd(runes.charJob, runes.runeValue.Split('|'));
    }
}
