using static Fivefold.Protocol.EndlessAction;

namespace Fivefold.Game;

/// <summary>What the endless tower's replies do, once the state that they carry has been kept.</summary>
public sealed class EndlessReplies : Replies
{
    protected override void Register()
    {
        Tower().When(request => request.senderName != Sender.Loading).Always(RenewCode);
        Tower().For(Look).From(Sender.GameStart).Do(_ => Resume());
        Tower().For(ChooseTower, Revive, ReviveDoubled).Do(_ => Resume());
        Tower().For(JumpToFloor, GiveUp).Do(_ => Restart());
        Tower().For(Enter, Leave).Do(_ => ChangeMode());
        Tower().For(Raise1, Raise10, Raise100, ResetPoints).Do(_ => Screen<PopEndlessPointSet>()?.ResetStats());
        Tower().For(PreviewRevival).Do(_ => OpenIfThere<PopEndlessReSur>());
        Tower().For(ListRewards).Do(_ => OpenIfThere<PopEndlessTowerReward>());
        Tower().For(TakeReward).Do(KeepReward);
        Tower().For(Look, ChooseTower, Revive, ReviveDoubled, TakeReward, GiveUp).Refused(PlayOn);
        On(UpdateRoute.Endless).Do(_ => Screen<PopEndlessReSur>()?.SetInfo());
    }

    private Branch<EndlessTowerInfo> Tower() => On<EndlessTowerInfo>(Api.SetInfiniteTowerActionController);

    /// <summary>
    /// A floor's save that was answered while this reply was on its way has renewed the code already: the reply's code is
    /// older, and a save that echoed it would be taken as a repeat that wins nothing, or after two such saves be refused.
    /// </summary>
    private void RenewCode(EndlessTowerInfo reply)
    {
        if (reply.secureCode == "" || Request.secureCode.Text != gm.sSecureCodeTower) return;

        gm.RenewSecureCode(reply.secureCode, ref gm.sSecureCodeTower);
    }

    /// <summary>With no tower chosen, this ends the fight and offers the tower list.</summary>
    private void Restart() => Screen<TopGame>()?.CheckStageType();

    private void Resume()
    {
        gm.World.TimeScale = 1;
        Restart();
    }

    private void ChangeMode()
    {
        Restart();
        Screen<TopBar>()?.ResetBtnTower();
        Screen<TopBar>()?.ResetJumpIcon();
    }

    private void OpenIfThere<T>() where T : Component
    {
        if (Screen<T>() is not null) Open<T>();
    }

    private void KeepReward(EndlessTowerInfo reply)
    {
        if (Request.senderName == Sender.TowerHero) gm.AddHero(NewHero(reply, Request.value.Int));
        else gm.AddToBag(reply.curItem);
        Restart();
    }

    // The name that the server gave the hero, which the next log-in brings back; a reply without one leaves it the kind's.
    private CharInfoData NewHero(EndlessTowerInfo reply, int charType) => new()
    {
        charSeq = reply.charSeq.ToInt(),
        charType = charType,
        charName = reply.charName is null or "" ? gm.dicHeroName.GetValueOrDefault(charType, "") : reply.charName,
        skillOpenCount = Skills.OpenAtStart,
    };

    /// <summary>The popup that stopped time has closed already, and no other will open to start it again.</summary>
    private void PlayOn(Reply refusal)
    {
        gm.World.TimeScale = 1;
        gm.PopupError(refusal.Error);
    }
}
