using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Tests;

/// <summary>A game that stands on the hero page.</summary>
public abstract class HeroPageTest(GameSession game) : IDisposable
{
    protected GameSession Session { get; } = OnHeroPage(game);

    protected GameManager gm => Session.gm;

    protected CharInfoData FirstHero => gm.userInfo.characterInfoList[0];

    public void Dispose()
    {
        Session.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Tap(params string[] paths)
    {
        foreach (var path in paths) Session.Tap(path);
    }

    /// <summary>Changes the stored player, and logs in again to see it.</summary>
    protected void Edit(Action<Player> change)
    {
        var nickname = gm.userInfo.nickname;
        Session.Host.Server.Edit(realm => change(realm.FindPlayer(nickname)!));
        OnHeroPage(Session.Restart());
    }

    /// <summary>What the taps have made of the client's lists must be what the server has kept.</summary>
    protected void AssertSurvivesARestart()
    {
        var before = Belongings();
        Session.Host.Restart();
        OnHeroPage(Session.Restart());
        Assert.Equal(before, Belongings());
    }

    private static GameSession OnHeroPage(GameSession game)
    {
        game.gm.mainCon.bottomMenu.ChangeMenu(Page.Heroes);
        game.Run(0.3);
        return game;
    }

    // The client marks a hero who has just joined a team as chosen; the server keeps no such mark.
    private static CharInfoData AsKept(CharInfoData hero)
    {
        var kept = Wire.Copy(hero);
        kept.charChoice = 0;
        return kept;
    }

    private List<string> Belongings() =>
    [
        .. gm.heroItemList.itemInfoList.Select(item => Wire.Write(item)).Order(),
        .. gm.heroBoxItemList.Select(item => item.itemSeq).Order(),
        .. gm.storeItemInfo.itemInfoList.Select(offer => offer.itemCode),
        .. gm.userInfo.characterInfoList.Select(hero => Wire.Write(AsKept(hero)) + Wire.Write(gm.SkillsOf(hero))),
        .. gm.partyHeroList.Values.Select(team => string.Join(' ', team.Select(hero => hero.charSeq).Order())),
    ];
}
