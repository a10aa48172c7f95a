namespace Fivefold.Game;

/// <summary>The heroes' steps of the log-in, the hero shop, every item and every skill, and the items' statistics.</summary>
internal sealed class HeroesFeature() : GameFeature(20)
{
    public override void Register(LoginChain chain)
    {
        chain.Ask(LoginStep.HeroShop, Requests.GetHeroShop);
        chain.Ask(LoginStep.Items, Requests.GetAllItems, Sender.AllItems);
        chain.Ask(LoginStep.Skills, Requests.GetAllSkills, Sender.Loading);
    }

    public override void Read(GlobalDefine data) => (gm.itemBaseStat, gm.itemStatRange) = (data.commonList3, data.commonList6);
}

/// <summary>The replies of the heroes' steps of the log-in.</summary>
internal sealed class HeroesLoginReplies : Replies
{
    protected override void Register()
    {
        On<StoreItemList>(Api.GetStoreItem).Do(shop =>
        {
            gm.storeItemInfo = shop;
            ContinueLogin(LoginStep.HeroShop);
        });
        On<HeroItemList>(Api.GetCharacterItem).When(request => request.itemSeq == 0).Do(items =>
        {
            gm.KeepItems(items);
            ContinueLogin(LoginStep.Items);
        });
        On<SkillInfoReturn>(Api.GetCharacterSkill).From(Sender.Loading).Do(skills =>
        {
            gm.allHeroSkills = skills.skillInfoList;
            ContinueLogin(LoginStep.Skills);
        });
    }
}
