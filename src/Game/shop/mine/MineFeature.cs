namespace Fivefold.Game;

/// <summary>The mine's steps of the log-in, its table of refining, its fields of the resource block and the bonus code.</summary>
internal sealed class MineFeature() : GameFeature(60)
{
    private const string RefiningAmounts = "1705";

    public override void Register(LoginChain chain)
    {
        chain.Ask(LoginStep.Mine, Requests.GetMineData);
        chain.Ask(LoginStep.MineBonus, () => Requests.SetMineData(MineAction.AskBonus));
    }

    public override void Read(GlobalDefine data) =>
        gm.mineChangeAmount = Array.ConvertAll(gm.dicPrice[RefiningAmounts], Numbers.ToInt);

    public override void Copy(UserResource block)
    {
        var mine = gm.mineInfo;
        mine.mineItem12 = block.mineItem12.ToText();
        mine.mineItem22 = block.mineItem22.ToText();
        mine.mineItem32 = block.mineItem32.ToText();
        mine.mineItem42 = block.mineItem42.ToText();
        mine.mineItem52 = block.mineItem52.ToText();
        mine.mineItem62 = block.mineItem62.ToText();
    }

    // Every request hands back the current floor's bonus.
    public override void Stamp(ApiCallData request) => request.bonusCode = Packed.Join('_', gm.iBonusType, gm.iBonusNum);
}

/// <summary>The replies of the mine's steps of the log-in.</summary>
internal sealed class MineLoginReplies : Replies
{
    protected override void Register()
    {
        On<MineInfo>(Api.GetMineData).Do(mine =>
        {
            gm.KeepMine(mine);
            ContinueLogin(LoginStep.Mine);
        });
        On<SetMineDataInfo>(Api.SetMineData).For(MineAction.AskBonus).WithoutResources().Do(mine =>
        {
            gm.KeepMineBonus(mine.bonusCode);
            ContinueLogin(LoginStep.MineBonus);
        });
    }
}
