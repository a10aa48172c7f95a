namespace Fivefold.Game;

/// <summary>The endless tower's step of the log-in, where the idle battle is being fought, and at what speed.</summary>
internal sealed class BattleFeature() : GameFeature(30)
{
    public override void Start() => gm.GameSpeedChanged += () => gm.Screen<TopGame>()?.CheckGameSpeed();

    public override void Register(LoginChain chain) => chain.Ask(LoginStep.TowerGains, Requests.GetTowerOfflineGains);

    public override void Copy(UserResource block)
    {
        gm.iStagePosition = (StagePosition)block.statgePosition;
        gm.iStage2JumpOnOff = block.stage2JumpOnOff;
    }
}

/// <summary>The reply of the endless tower's step of the log-in, and the tower, which is kept whoever asked.</summary>
internal sealed class BattleLoginReplies : Replies
{
    protected override void Register()
    {
        On<EndlessTowerInfo>(Api.SetInfiniteTowerActionController).Always(tower => gm.endlessInfo = tower);
        On<EndlessTowerInfo>(Api.SetInfiniteTowerActionController).From(Sender.Loading)
            .Do(_ => ContinueLogin(LoginStep.TowerGains));
    }
}
